using System.Globalization;
using TableTool;

namespace Kest;

/// <summary>One craftable goods item of the player's bag, with its table row and default placement.</summary>
public sealed class GoodsItem
{
    public GoodsItem(int id)
    {
        Id = id;
        if (GameEntry.DataTable?.GetDataTable<Goods_Data>() is not { } table)
            return;
        m_MetaData = table.GetDataRow(id);
        if (m_MetaData == null)
            return;
        DefaultPos.AddRange(Numbers(m_MetaData.DefaultPos, 0.01f));
        DefaultRotate.AddRange(Numbers(m_MetaData.DefaultRotation, 1f));
        DefaultScale.AddRange(Numbers(m_MetaData.DefaultScale, 0.01f));
    }

    private readonly Goods_Data? m_MetaData;

    public int Id { get; private set; }

    public int Count { get; set; }

    /// <summary>The default position, in units (the table keeps hundredths).</summary>
    public List<float> DefaultPos { get; } = [];

    /// <summary>The default rotation, Euler degrees.</summary>
    public List<float> DefaultRotate { get; } = [];

    public List<float> DefaultScale { get; } = [];

    public int Type => m_MetaData?.SubType ?? -1;

    public int EntityTypeId => m_MetaData?.EntityTypeId ?? -1;

    public bool IsCustomPos => m_MetaData is { IsCustomPos: 1 };

    public string Name => m_MetaData == null ? "" : LanguageManager.Instance.GetInfoByID(m_MetaData.Name);

    public Goods_Data? MetaData => m_MetaData;

    public int GetIconId() => -1;

    /// <summary>The numbers of a '_'-separated list, each scaled; parts that are not numbers are skipped.</summary>
    private static IEnumerable<float> Numbers(string? text, float scale)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (string part in text.Split('_'))
        {
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
                yield return value * scale;
        }
    }
}
