/*
 * Drives a coroutine that clears the menu's forms and the loaded scenes, loads the named scene and
 * then makes two passes over it. The first pass takes pictures and gathers one mouth reading over
 * all its frames, judged only when the watching ends. The second taps the registered objects and
 * compares the handler's state with each register's own.
 */
using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Opens one scene by name from the menu, in place of the menu, watches it for a while with a picture every few
/// seconds, and taps each object that answers a tap.
/// </summary>
internal static class SceneTour
{
    private const int WatchFrames = 60 * 4;

    public static IEnumerator Run(Player p, string scene, int looks)
    {
        yield return p.Until(() => Player.Find<MenuForm>() != null, "the menu");
        GameEntry.UI?.CloseAllLoadedUIForms();
        if (GameEntry.Scene is not { } scenes)
        {
            p.Fail("there is no scene service");
            yield break;
        }
        foreach (string open in scenes.GetLoadedSceneAssetNames())
            scenes.UnloadScene(open);
        scenes.LoadScene(AssetUtility.GetSceneAsset(scene));
        yield return p.Until(() => scenes.GetLoadedSceneAssetNames().Contains(AssetUtility.GetSceneAsset(scene)), scene);
        // One maximum serves all speakers and looks, so a single mouth that moved once is enough
        // to pass.
        float widest = 0f;
        for (int look = 0; look < looks; look++)
        {
            yield return p.See($"{scene}-{look}");
            for (int frame = 0; frame < WatchFrames; frame++)
            {
                // Speakers are looked up anew each frame, so one that appears midway is counted
                // too.
                foreach (CharactorAudioController voice in Player.FindAll<CharactorAudioController>())
                    widest = MathF.Max(widest, voice.blendShapeProxy?.GetBlendShapeWeight(0) ?? 0f);
                yield return null;
            }
        }
        if (Player.Find<CharactorAudioController>() != null && widest <= 0f)
            p.Fail("no speaker's mouth moved while they spoke");
        int tapped = 0;
        foreach (InteractiveStateRegister register in Player.FindAll<InteractiveStateRegister>())
        {
            if (register.TargetTrigger is not { } trigger || Camera.Main is not { } camera)
                continue;
            Vector3 screen = camera.WorldToScreenPoint(trigger.Bounds.Center);
            yield return p.Tap(new Vector2(screen.X, screen.Y));
            // Without a handler in the scene the state goes unchecked, but the picture is still
            // taken.
            if (Player.Find<InteractiveHandler>() is { } handler && handler.State != register.StateID)
                p.Fail($"a tap on {register.SceneObject.Name} did not enter its state");
            yield return p.See($"{scene}-tap-{tapped++}");
        }
    }
}
