using Quillmere.Models;
using Quillmere.ModelPreview;

// Renders the named models (all when none is named) to PNG files in the folder given first, for looking at them.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: preview <folder> [--sheet] [model ...]");
    return 1;
}
string folder = args[0];
bool sheet = args.Contains("--sheet");
var names = args.Skip(1).Where(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToList();
if (names.Count == 0)
    names = ModelRecipes.All.Keys.ToList();
Directory.CreateDirectory(folder);
var pictures = new List<(string Name, Picture Picture)>();
foreach (string name in names)
{
    var model = ModelRecipes.All[name]();
    var picture = Rasteriser.Render(model, sheet ? 384 : 512);
    if (sheet)
        pictures.Add((name, picture));
    else
        picture.SavePng(Path.Combine(folder, name + ".png"));
    Console.WriteLine($"{name}: {model.TriangleCount} triangles");
}
if (sheet)
    Picture.SaveSheet(pictures, Path.Combine(folder, "sheet.png"));
return 0;
