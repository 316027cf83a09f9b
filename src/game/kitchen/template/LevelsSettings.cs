namespace Tarnwick;

/// <summary>The template's levels: each a named list of foods to slice.</summary>
public sealed class LevelsSettings
{
    public LevelInfo[] levels = [];

    /// <summary>Names each level after its place in the list, as the editor does when the list changes.</summary>
    public void OnValidate()
    {
        for (int i = 0; i < levels.Length; i++)
            levels[i].name = "Level " + (i + 1);
    }
}

public sealed class LevelInfo
{
    public string name = "";

    public MeshInfo[] meshes = [];
}

/// <summary>One food to slice: its mesh and the turn of the object that shows it.</summary>
public sealed class MeshInfo
{
    public MeshInfo() { }

    public MeshInfo(Mesh? mesh, Vector3 rotation) => (this.mesh, this.rotation) = (mesh, rotation);

    public Mesh? mesh;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
}
