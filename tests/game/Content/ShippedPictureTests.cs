using Kest;
using Quillmere.Tests.Game.Tables;
using TableTool;

namespace Quillmere.Tests.Game.Content;

/// <summary>
/// The pictures the menu and the item panels ask for by path, as they ship: one card for every level, of the card's
/// frame, and one icon for every piece a workshop turns, the piece standing on a clear ground.
/// </summary>
public sealed class ShippedPictureTests : TableService
{
    private static readonly string s_Content = Path.Combine(AppContext.BaseDirectory, "Content");

    public ShippedPictureTests()
    {
        Tables.CreateDataTable<Levels_config>().ParseData(File.ReadAllBytes(Path.Combine(s_Content, "ExcelData", "Levels_config.bytes")));
        Tables.CreateDataTable<Goods_Data>().ParseData(File.ReadAllBytes(Path.Combine(s_Content, "ExcelData", "Goods_Data.bytes")));
    }

    [Fact]
    public void Every_level_has_a_card_picture_and_every_turned_piece_an_icon_of_itself()
    {
        var missing = new List<string>();
        foreach (Levels_config level in Tables.GetDataTable<Levels_config>()!)
        {
            if (Picture(AssetUtility.GetLevelSelectAsset(level.Id), missing) is not { } card)
                continue;
            // The card's picture frame on the menu is 280 by 246.
            Assert.InRange((float)card.Width / card.Height, 280f / 246f * 0.99f, 280f / 246f * 1.01f);
        }
        foreach (Goods_Data goods in Tables.GetDataTable<Goods_Data>()!.Where(g => g.SubType > 0))
        {
            if (Picture(AssetUtility.GetGoodsIconAsset((WorldItemType)goods.SubType, goods.AssetName ?? ""), missing) is not { } icon)
                continue;
            Assert.Equal(icon.Width, icon.Height);
            Assert.Equal(0, icon.GetPixel(0, icon.Height - 1).A);
            Assert.Contains(icon.Pixels, p => p.A == 255);
        }
        Assert.Empty(missing);
    }

    private static Texture? Picture(string asset, List<string> missing)
    {
        string file = Path.Combine(s_Content, asset["Assets/AssetsPackage/".Length..]);
        if (File.Exists(file))
            return Texture.Decode(File.ReadAllBytes(file), file);
        missing.Add(asset);
        return null;
    }
}
