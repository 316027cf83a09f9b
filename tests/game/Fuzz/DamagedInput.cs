namespace Quillmere.Tests.Game.Fuzz;

/// <summary>Feeds a reader every damaged copy of a good file and checks that it fails plainly and cheaply.</summary>
internal static class DamagedInput
{
    // Generous, so that only a reader that believes a length read from the file trips it.
    private const long AllocationAllowance = 64L << 20;

    /// <summary>
    /// Each copy is either read or refused with one of the clear errors; any other exception, or allocating
    /// far more than the file could justify, fails with the copy's number.
    /// </summary>
    public static void AreRefusedPlainly(string what, byte[] good, Action<byte[]> read, params Type[] clearErrors)
    {
        int copy = 0;
        foreach (byte[] bytes in Mutations.Of(good))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(bytes);
            }
            catch (Exception e) when (clearErrors.Any(t => t.IsInstanceOfType(e)))
            {
                Assert.False(string.IsNullOrWhiteSpace(e.Message), $"{what}, copy {copy}: an error without words");
            }
            catch (Exception e)
            {
                Assert.Fail($"{what}, copy {copy} ({bytes.Length} bytes): {e.GetType().Name}: {e.Message}");
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < AllocationAllowance + 64L * bytes.Length,
                $"{what}, copy {copy}: {allocated} bytes allocated for a {bytes.Length}-byte file");
            copy++;
        }
    }

    /// <summary>A file of the content built beside the tests.</summary>
    public static byte[] Content(string relative) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, relative));
}
