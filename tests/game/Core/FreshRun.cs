namespace Quillmere.Tests.Game.Core;

/// <summary>A fresh run of the game for each core-services test.</summary>
public abstract class FreshRun : RunTest
{
}
