/*
 * Mounts a temporary folder of loose files, in which a table names a picture in its meta file, and
 * checks that the picture dies with the table's release unless a separate load still holds it.
 */
using Quillmere.Engine.Assets;

namespace Quillmere.Tests.Engine.Assets;

public sealed class ContentLibraryTests : RunTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_an_asset_was_made_of_goes_with_its_last_release_unless_another_still_holds_it(bool heldElsewhere)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-content-").FullName;
        try
        {
            var picture = new Texture(4, 4);
            File.WriteAllBytes(Path.Combine(folder, "cloth.png"), picture.EncodePng());
            File.WriteAllText(Path.Combine(folder, "table.txt"), "a table");
            File.WriteAllText(Path.Combine(folder, "table.txt.meta"), """{"references":"cloth.png"}""");
            ContentLibrary library = ContentLibrary.MountLoose(folder);

            Texture? held = heldElsewhere ? library.Load<Texture>("cloth.png") : null;
            Assert.NotNull(library.Load<object>("table.txt"));
            Texture cloth = library.Load<Texture>("cloth.png")!;
            // Gives back the load made on the line above, so that only the table and, in one case,
            // the earlier load still hold the picture.
            library.Release("cloth.png");
            library.Release("table.txt");

            Assert.Equal(heldElsewhere, cloth.IsAlive);
            // A held picture resolves to the same object; once let go, the library must not hand
            // the dead one out.
            Assert.Equal(heldElsewhere, ReferenceEquals(cloth, library.Resolve("cloth.png", null, typeof(Texture))));
            if (held != null)
                Assert.Same(held, cloth);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
