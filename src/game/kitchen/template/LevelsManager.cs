namespace Tarnwick;

/// <summary>
/// Which foods the template game hands out: those of the stored level while there are configured levels left, then
/// random levels of a few foods from a shuffle bag, each at a random turn.
/// </summary>
public sealed class LevelsManager : Component
{
    public const string LevelKey = "level";

    private const int FullTurn = 360;

    public LevelsSettings? levels;
    public int minRandomMeshes = 4;
    public int maxRandomMeshes = 5;
    public Mesh[] randomMeshes = [];

    private static readonly PerRun<State> s_State = new(() => new State());

    private static LevelInfo[] s_levels { get => s_State.Value.Levels; set => s_State.Value.Levels = value; }

    public static int currentLevelIndex { get => s_State.Value.CurrentLevelIndex; set => s_State.Value.CurrentLevelIndex = value; }

    public static int randomMeshesCount { get => s_State.Value.RandomMeshesCount; set => s_State.Value.RandomMeshesCount = value; }

    public static int nextMeshIndex { get => s_State.Value.NextMeshIndex; set => s_State.Value.NextMeshIndex = value; }

    protected override void OnCreated()
    {
        s_levels = levels?.levels ?? [];
        s_State.Value.MeshRandomer = new ExlusiveRandom<Mesh>(randomMeshes);
        Vostrel.Events.PreReset += OnPreReset;
        Vostrel.Events.GameFinish += OnGameFinish;
    }

    protected override void OnDestroyed()
    {
        Vostrel.Events.PreReset -= OnPreReset;
        Vostrel.Events.GameFinish -= OnGameFinish;
    }

    /// <summary>Keeps the random count's range sensible, as the editor does when the fields change.</summary>
    public void OnValidate()
    {
        minRandomMeshes = Math.Max(minRandomMeshes, 1);
        maxRandomMeshes = Math.Max(maxRandomMeshes, minRandomMeshes);
    }

    public void OnPreReset()
    {
        currentLevelIndex = Preferences.GetInt(LevelKey, 0);
        randomMeshesCount = Chance.Range(minRandomMeshes, maxRandomMeshes + 1);
        nextMeshIndex = 0;
    }

    public void OnGameFinish() => Preferences.SetInt(LevelKey, currentLevelIndex + 1);

    /// <summary>The level's number as the player sees it.</summary>
    public static int GetLevel() => currentLevelIndex + 1;

    public static bool IsRandomLevel() => currentLevelIndex >= s_levels.Length;

    /// <summary>The foods of the configured level the index comes round to; none when no level is configured.</summary>
    public static MeshInfo[] GetCurrentLevelMeshes() =>
        s_levels.Length == 0 ? [] : s_levels[(currentLevelIndex % s_levels.Length + s_levels.Length) % s_levels.Length].meshes;

    /// <summary>How many foods the level has; a random level without foods to draw from has none.</summary>
    public static int GetMeshesCountOnLevel() => IsRandomLevel()
        ? s_State.Value.MeshRandomer is { IsEmpty: false } ? randomMeshesCount : 0
        : GetCurrentLevelMeshes().Length;

    public static bool HasNextMesh() => nextMeshIndex != GetMeshesCountOnLevel();

    public static MeshInfo GetNextMeshInfo()
    {
        nextMeshIndex++;
        if (IsRandomLevel())
            return new MeshInfo(s_State.Value.MeshRandomer?.GetNext(), new Vector3(0f, Chance.Range(0, FullTurn), 0f));
        return GetCurrentLevelMeshes()[nextMeshIndex - 1];
    }

    private sealed class State
    {
        public LevelInfo[] Levels = [];
        public ExlusiveRandom<Mesh>? MeshRandomer;
        public int CurrentLevelIndex;
        public int RandomMeshesCount;
        public int NextMeshIndex;
    }
}
