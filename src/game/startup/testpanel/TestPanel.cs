using TableTool;

namespace Kest;

/// <summary>
/// What the buttons of the Lua test panel call: each opens a scene or a form that the usual road through the game
/// does not reach. The panel's module offers buttons only when the game was started with the panel asked for.
/// </summary>
public static class TestPanel
{
    /// <summary>Set once by the host from its command line, before the game starts; read by the panel's Lua module.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Leaves the menu for one of the panel's scenes, named as in the scene table; false when it cannot.</summary>
    public static bool OpenScene(string assetName)
    {
        Scenes_sceneTable? row = GameEntry.DataTable?.GetDataTable<Scenes_sceneTable>()?.FirstOrDefault(r => r.AssetName == assetName);
        if (row == null)
        {
            Logger.LogError("The test panel's scene {0} is not in the scene table.", assetName);
            return false;
        }
        if (GameEntry.Procedure?.CurrentProcedure is not ProcedureMenu menu)
        {
            Logger.Log("The test panel opens its scenes from the menu only.");
            return false;
        }
        menu.OpenScene(row.Id);
        GameEntry.UI.CloseUIForm(UIFormId.MenuForm);
        return true;
    }

    /// <summary>Leaves one of the panel's scenes for the menu.</summary>
    public static void BackToMenu()
    {
        if (GameEntry.Procedure?.CurrentProcedure is ProcedureMain main)
            main.BackToMenu = true;
    }

    /// <summary>
    /// Opens a form by its number, as the panel's buttons name them, over the menu only: over a level, the result
    /// form's OK would finish a workshop unplayed or leave a kitchen part-way.
    /// </summary>
    public static bool OpenForm(int formId, object? userData = null)
    {
        if (GameEntry.Procedure?.CurrentProcedure is not ProcedureMenu)
        {
            Logger.Log("The test panel opens its forms over the menu only.");
            return false;
        }
        GameEntry.UI.OpenUIForm((UIFormId)formId, userData);
        return true;
    }
}
