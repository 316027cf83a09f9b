namespace Vostrel.Core;

/// <summary>The hook through which start-up could load the template's automatic pieces; there are none to load.</summary>
public static class AutoLoader
{
    public static void LoadAutoLoadableObjects() { }
}

/// <summary>Marks a piece that start-up may load automatically.</summary>
public interface IAutoLoadable;
