/*
 * Builds the kitchens and panels that the kitchen tests act on. Steps, panels and listened events
 * write to one shared Journal, so a test can compare the order of calls across objects as a single
 * list of strings. Derived tests call the makers first, then drive the system and read the
 * Journal.
 */
using Kest;
using Vostrel.Core;

namespace Quillmere.Tests.Game.Kitchen;

/// <summary>A fresh run with a kitchen scene whose steps and panels write down what happens to them.</summary>
public abstract class KitchenFixture : RunTest
{
    protected readonly List<string> Journal = [];

    protected CookSystem MakeKitchen(int steps)
    {
        CookSystem system = new SceneObject("Kitchen").AddComponent<CookSystem>();
        for (int i = 0; i < steps; i++)
        {
            RecordingStep step = new SceneObject("Step" + i).AddComponent<RecordingStep>();
            // Replaces the step's own list with the shared one; without this its entries would not
            // reach the test.
            step.Journal = Journal;
            // The order of adding is the order of play, so Step0 has index 0.
            system.m_States.Add(step);
        }
        return system;
    }

    protected RecordingPanel MakePanel(string name)
    {
        RecordingPanel panel = new SceneObject(name, rect: true).AddComponent<RecordingPanel>();
        panel.Journal = Journal;
        // Panels start hidden, so the active flag they record tells whether they were shown before
        // the call.
        panel.Deactivate();
        return panel;
    }

    /// <summary>Loads a level into the player data, as the preload does.</summary>
    protected static void RegisterLevel(int levelId)
    {
        var module = new PlayerDataModule();
        module.AddLevel(levelId);
        DataModuleManager.Instance.RegisterDataModule(module);
    }

    protected void Listen(GUIEventID id) =>
        GUIEventDispatcher.Instance.RegisterEvent(id, _ => Journal.Add(id.ToString()));

    protected sealed class RecordingStep : CookBaseState
    {
        public List<string> Journal = [];

        public override void Enter() => Journal.Add(Name + " enter");

        public override void Exit() => Journal.Add(Name + " exit");

        public override void Tick() { }

        public override void Reset() => Journal.Add(Name + " reset");
    }

    protected sealed class RecordingPanel : Base, IUIBase
    {
        public List<string> Journal = [];

        /// <summary>
        /// The flag is read at the moment of the call, which pins down the order of showing and
        /// initialising.
        /// </summary>
        public void Init() => Journal.Add($"{Name} init, active {SceneObject.ActiveSelf}");

        public void Reset() => Journal.Add($"{Name} reset, active {SceneObject.ActiveSelf}");
    }
}
