/*
 * Writes three small pictures and one unreadable file to a temporary folder, queues them in a
 * library, and pumps once. Each good load must then hold the exact pixels of its file, a repeated
 * request must share its asset, and the broken file must report an error without spoiling the
 * others.
 */
namespace Quillmere.Tests.Engine.Assets;

public sealed class PictureLoadTests : RunTest
{
    /// <summary>A picture whose every pixel differs, with see-through ones, so a wrong channel, row or alpha shows.</summary>
    private static Texture Picture(int width, int height, int seed)
    {
        var texture = new Texture(width, height);
        // Red steps by 7 per pixel, green by 31 per row and blue by 1 per column, while alpha
        // cycles through 15, 75, 135, 195 and 255.
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = new Color32((byte)(i * 7 + seed), (byte)(i / width * 31), (byte)(seed * 3 + i % width), (byte)(i % 5 * 60 + 15));
        return texture;
    }

    [Fact]
    public void Pictures_queued_together_decode_side_by_side_to_the_pixels_of_their_files_and_a_broken_one_names_itself()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-pictures-").FullName;
        try
        {
            Texture[] made = [Picture(5, 3, 1), Picture(4, 4, 2), Picture(1, 7, 3)];
            for (int i = 0; i < made.Length; i++)
                File.WriteAllBytes(Path.Combine(folder, $"p{i}.png"), made[i].EncodePng());
            File.WriteAllText(Path.Combine(folder, "broken.png"), "no picture at all");
            ContentLibrary library = ContentLibrary.MountLoose(folder);

            AssetLoad[] loads = [.. Enumerable.Range(0, made.Length).Select(i => library.LoadAsync($"p{i}.png", typeof(Texture)))];
            // Asks for a picture that is already queued but not yet pumped; both loads must end
            // with one shared texture.
            AssetLoad again = library.LoadAsync("p1.png", typeof(Texture));
            AssetLoad broken = library.LoadAsync("broken.png", typeof(Texture));
            // This single call has to finish every queued load, since the results are read
            // straight after it.
            library.Pump();

            for (int i = 0; i < made.Length; i++)
            {
                var texture = Assert.IsType<Texture>(loads[i].Asset);
                Assert.Equal((made[i].Width, made[i].Height), (texture.Width, texture.Height));
                Assert.Equal(made[i].Pixels, texture.Pixels);
                Assert.Equal($"p{i}", texture.Name);
            }
            Assert.Same(loads[1].Asset, again.Asset);
            Assert.Null(broken.Asset);
            Assert.Contains("broken.png", broken.Error);
            // Decoding the bytes directly must agree with the route through the library.
            Assert.Equal(made[2].Pixels, Texture.Decode(File.ReadAllBytes(Path.Combine(folder, "p2.png"))).Pixels);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
