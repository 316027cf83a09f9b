using System.Collections;
using System.Globalization;

namespace Kest;

/// <summary>
/// Application-level tools: the start-up routine that registers the data modules, ticks the timer heap and starts
/// the outside services; the interface scale for narrow screens; and small screen, search and parse helpers.
/// </summary>
public sealed partial class GameTools : MonoSingleton<GameTools>
{
    /// <summary>The width over height of the interface's reference size, 720 × 1280.</summary>
    private const float ReferenceAspect = 0.5625f;

    /// <summary>Seconds of game time between ticks of the timer heap.</summary>
    private const float TickInterval = 0.02f;

    public void GameAppInit()
    {
        RegisterAllDataModules();
        StartRoutine(TickForever());
        ThirdPartManager.Instance.InitThird();
    }

    /// <summary>The game, inside-game and shop modules; the player's module is the preload's to register.</summary>
    public void RegisterAllDataModules()
    {
        DataModuleManager.Instance.RegisterDataModule(new GameDataModule { CurLevelId = 1 });
        DataModuleManager.Instance.RegisterDataModule(new InsideGameDataModule());
        DataModuleManager.Instance.RegisterDataModule(new ShopDataModule());
    }

    public void Tick() => TimerHeap.Tick();

    /// <summary>1 on a screen at least as wide as the reference, else how much narrower it is.</summary>
    public float UIScale()
    {
        float aspect = Screen.Width / (float)Screen.Height;
        return aspect > ReferenceAspect ? 1f : aspect / ReferenceAspect;
    }

    public bool IsNetWorkReachable() => Device.NetworkReachable != NetworkReachability.NotReachable;

    public bool HasInternet() =>
        Device.NetworkReachable is NetworkReachability.ViaCarrierDataNetwork or NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>
    /// Slows game time from full speed to a stop over <paramref name="lastTime"/> real seconds, then runs the action.
    /// </summary>
    public IEnumerator PauseGameByTime(float lastTime, Action? action)
    {
        if (lastTime <= 0f)
            throw new ArgumentOutOfRangeException(nameof(lastTime), "The slow-down must last some time.");
        return Steps();

        IEnumerator Steps()
        {
            for (float t = 0f; t <= lastTime; t += Time.UnscaledDeltaTime)
            {
                Time.TimeScale = 1f - t / lastTime;
                yield return null;
            }
            action?.Invoke();
            yield return null;
        }
    }

    public Transform? RecursiveFindChild(Transform parent, string childName) => GameUtility.FindChildRecursion(parent, childName);

    public List<int> StringToIntList(string source, char charactor)
    {
        var numbers = new List<int>();
        foreach (string piece in source.Split(charactor))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                numbers.Add(n);
        }
        return numbers;
    }

    /// <summary>The point moved inside the screen: onto its first or last pixel where it lies on or past an edge.</summary>
    public Vector3 GetValidScreenPos(Vector3 position)
    {
        if (position.X <= 0f)
            position.X = 0.001f;
        if (position.X >= Screen.Width)
            position.X = Screen.Width - 1;
        if (position.Y <= 0f)
            position.Y = 0.001f;
        if (position.Y >= Screen.Height)
            position.Y = Screen.Height - 1;
        return position;
    }

    /// <summary>
    /// <paramref name="outNum"/> distinct numbers drawn from 0 to <paramref name="total"/> - 1; slots past the total stay 0.
    /// </summary>
    public int[] GetRandom(int total, int outNum)
    {
        int[] pool = Enumerable.Range(0, Math.Max(total, 0)).ToArray();
        int[] result = new int[Math.Max(outNum, 0)];
        for (int i = 0; i < total; i++)
        {
            int last = total - 1 - i;
            int a = Chance.Range(0, last);
            if (i >= outNum)
                break;
            result[i] = pool[a];
            pool[a] = pool[last];
        }
        return result;
    }

    public Sprite CreateSpriteByTexture2D(Texture texture) =>
        new(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), default, 100f);

    public void AdapteSpecialScreen(RectTransform? rect, int adapterY)
    {
        if (rect != null)
            rect.AnchoredPosition -= new Vector2(0f, adapterY);
    }

    public void AdPauseMusic()
    {
    }

    public void AdResumeMusic()
    {
    }

    private IEnumerator TickForever()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(TickInterval);
        }
    }
}
