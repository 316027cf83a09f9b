using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kest;

/// <summary>The lathe level the player is on and the money earned, kept in a small JSON file.</summary>
public sealed class PlayerData
{
    public const string FileName = "player_data.txt";

    private static readonly PerRun<string> s_FilePath = new(() => "");

    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    [JsonInclude] public int levelIndex = 1;
    [JsonInclude] public int moneyScore;

    public static string FilePath
    {
        get => s_FilePath.Value;
        set => s_FilePath.Value = value;
    }

    /// <summary>Replaces the file's whole content with the record.</summary>
    public void Save() => GameUtility.SafeWriteAllText(FilePath, JsonSerializer.Serialize(this, s_Json));

    /// <summary>Fills the record from the file, made empty when missing; text that is no such record leaves it as it was.</summary>
    public void Load()
    {
        if (!File.Exists(FilePath))
            GameUtility.SafeWriteAllText(FilePath, "");
        string text = GameUtility.SafeReadAllText(FilePath) ?? "";
        if (text.Trim().Length == 0)
            return;
        try
        {
            if (JsonSerializer.Deserialize<PlayerData>(text, s_Json) is { } read)
            {
                levelIndex = read.levelIndex;
                moneyScore = read.moneyScore;
            }
        }
        catch (JsonException e)
        {
            Logger.LogError("The lathe progress in {0} cannot be read: {1}", FilePath, e.Message);
        }
    }
}
