using Kest;
using Quillmere.Engine.Content;
using Quillmere.Tests.Game.World;

namespace Quillmere.Tests.Game.Workshop.Play;

/// <summary>A started workshop world whose lathe has a turning workpiece and records the interface events raised.</summary>
public abstract class LathePlayTest : WorldTest
{
    protected readonly List<GUIEventID> Raised = [];

    protected LathePlayTest()
    {
        TypeRegistry.Register(typeof(TurningChisel).Assembly);
        foreach (GUIEventID id in Enum.GetValues<GUIEventID>())
            GUIEventDispatcher.Instance.RegisterEvent(id, _ => Raised.Add(id));
    }

    private protected WorkshopScene Scene { get; private set; } = null!;

    protected TurningController Controller => Scene.Workpiece.GetComponent<TurningController>()!;

    private protected WorkshopScene StartWorld(int levelId)
    {
        Scene = new WorkshopScene();
        Scene.Workpiece.AddComponent<TurningController>();
        World.CurrentLevelId = levelId;
        World.StartEditWorld();
        Frames(1);
        return Scene;
    }

    /// <summary>A chisel template as content holds it: the cutting component before the drag component.</summary>
    protected static Template ChiselTemplate(string name)
    {
        var tree = new ObjectTree();
        var node = new ObjectNode { Name = name + " body" };
        node.Components.Add(new ComponentNode { Type = typeof(TurningChisel).FullName! });
        node.Components.Add(new ComponentNode { Type = typeof(TouchDragChisel).FullName! });
        tree.Objects.Add(node);
        return new Template(tree, null) { Name = name };
    }
}
