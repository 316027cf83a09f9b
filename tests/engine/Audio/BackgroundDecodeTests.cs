/*
 * Loads sounds through a content library over a temporary folder and checks that requests finish
 * later, by way of repeated Pump calls, with either a clip or an error.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

public sealed class BackgroundDecodeTests : RunTest
{
    [Fact]
    public void Sounds_loaded_by_request_decode_off_the_frame_and_arrive_whole_or_with_their_error()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-sounds-").FullName;
        try
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Sounds", "tone-440hz.mp3"), Path.Combine(folder, "tone.mp3"));
            File.WriteAllText(Path.Combine(folder, "broken.mp3"), "plain text, no sound at all");
            ContentLibrary library = ContentLibrary.MountLoose(folder);

            AssetLoad first = library.LoadAsync("tone.mp3", typeof(AudioClip));
            // Asked for while the first request is still pending, the same path must yield the
            // same clip and not a second decode result.
            AssetLoad second = library.LoadAsync("tone.mp3", typeof(AudioClip));
            AssetLoad broken = library.LoadAsync("broken.mp3", typeof(AudioClip));
            library.Pump();
            bool doneInItsFirstFrame = first.IsDone;
            // The decoding runs on the thread pool, in its own time.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The time limit turns a decode that never finishes into a failed assertion instead of
            // a hanging test. Each round waits about 5 milliseconds and pumps again, as the game's
            // frames would.
            while (!(first.IsDone && second.IsDone && broken.IsDone) && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                SpinWait.SpinUntil(() => false, 5);
                library.Pump();
            }

            Assert.False(doneInItsFirstFrame);
            var clip = Assert.IsType<AudioClip>(first.Asset);
            Assert.Equal(22_050, clip.Frames);
            Assert.Same(clip, second.Asset);
            // A direct load afterwards returns the instance that the requests brought in.
            Assert.Same(clip, library.Load<AudioClip>("tone.mp3"));
            Assert.Null(broken.Asset);
            Assert.Contains("broken.mp3", broken.Error);
            Assert.False(library.IsDecoding);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
