/*
 * Tests ResourceStore against real files in two temporary root folders. LoadBytes finds a file by
 * its path without extension and returns it raw, while Load passes the bytes to the loader
 * registered for the type and caches the result. Each test writes its files first, then builds its
 * own store, and counts loader calls or log entries to see what the store did. Dispose removes
 * both roots afterwards.
 */
using Kelpo.Engine.Resources;

namespace Kelpo.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string _first = Directory.CreateTempSubdirectory("kelpo-res-a").FullName;
    private readonly string _second = Directory.CreateTempSubdirectory("kelpo-res-b").FullName;

    public void Dispose()
    {
        Directory.Delete(_first, true);
        Directory.Delete(_second, true);
    }

    private void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        // WriteAllText doesn't create missing folders, so the parent has to be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void FindsResourcesByPathWithoutExtensionInRootOrder()
    {
        Write(_first, "Table/MapData_Kor.bytes", "first");
        Write(_second, "Table/MapData_Kor.bytes", "second");
        Write(_second, "Sound/Effect/UI/OpenPopup.wav", "wave");
        // Both roots hold MapData_Kor and the earlier one must win. The third root doesn't exist,
        // which must not stop the search.
        var store = new ResourceStore(new[] { _first, _second, Path.Combine(_first, "missing") });

        Assert.Equal("first", System.Text.Encoding.UTF8.GetString(store.LoadBytes("Table/MapData_Kor")!));
        Assert.Equal("wave", System.Text.Encoding.UTF8.GetString(store.LoadBytes("Sound/Effect/UI/OpenPopup")!));
        Assert.Null(store.LoadBytes("Table/StageData_Kor"));
        // "Table" exists as a folder, but a folder is not a resource.
        Assert.Null(store.LoadBytes("Table"));
    }

    [Fact]
    public void TypedLoadsAreCachedUntilReleased()
    {
        Write(_first, "Text/Hello.txt", "hi");
        var store = new ResourceStore(new[] { _first });
        var loads = 0;
        store.RegisterLoader<string>((_, bytes) =>
        {
            loads++;
            return System.Text.Encoding.UTF8.GetString(bytes);
        });

        Assert.Equal("hi", store.Load<string>("Text/Hello"));
        // Decoding makes a new string each time, so getting the same object shows that it came
        // from the cache.
        Assert.Same(store.Load<string>("Text/Hello"), store.Load<string>("Text/Hello"));
        Assert.Equal(1, loads);
        Assert.Null(store.Load<string>("Text/Missing"));

    }

    [Fact]
    public void ReleaseKeepsWhatIsStillHeldAndReadsAgainWhatIsGone()
    {
        Write(_first, "Text/Held.txt", "held");
        Write(_first, "Text/Dropped.txt", "dropped");
        var store = new ResourceStore(new[] { _first });
        var loads = new List<string>();
        store.RegisterLoader<Box>((path, bytes) =>
        {
            loads.Add(path);
            return new Box(System.Text.Encoding.UTF8.GetString(bytes));
        });
        // This local is used again after the collection, which keeps the object reachable
        // throughout.
        var held = store.Load<Box>("Text/Held")!;
        LoadAndForget(store, "Text/Dropped");

        // The store has to let go before the collection runs; while it still held Dropped, the
        // collector could not reclaim it.
        store.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // What is let go but still held counts as loaded; what is gone does not.
        Assert.Equal([held], store.Loaded<Box>());
        Assert.Same(held, store.Load<Box>("Text/Held"));
        Assert.False(held.Disposed);
        Assert.Equal("dropped", store.Load<Box>("Text/Dropped")!.Text);
        // Held was loaded once, and Dropped a second time after it was collected.
        Assert.Equal(["Text/Held", "Text/Dropped", "Text/Dropped"], loads);
    }

    /// <summary>
    /// Inlined into the test, the call could leave a reference to the Box in the caller's frame and
    /// keep it alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LoadAndForget(ResourceStore store, string path) => store.Load<Box>(path);

    private sealed class Box(string text) : IDisposable
    {
        public string Text { get; } = text;

        public bool Disposed { get; private set; }

        /// <summary>
        /// Only sets a flag, so the test can tell whether releasing disposed an object still in
        /// use.
        /// </summary>
        public void Dispose() => Disposed = true;
    }

    [Theory]
    [InlineData("Atlas/Missing", "is missing")]
    [InlineData("Atlas/Broken", "cannot be read (no sprite list)")]
    public void A_typed_resource_that_is_missing_or_unreadable_is_named_in_one_warning_and_answers_null(string path, string reason)
    {
        Write(_first, "Atlas/Broken.atlas", "junk");
        Write(_first, "Atlas/Good.atlas", "fine");
        var log = new Kelpo.Engine.Services.MemoryLog();
        var store = new ResourceStore(new[] { _first }, log);
        // The exception must not reach the caller of Load: its message ends up in the warning,
        // inside the brackets.
        store.RegisterLoader<string>((_, bytes) =>
            System.Text.Encoding.UTF8.GetString(bytes) == "junk" ? throw new FormatException("no sprite list") : "atlas", ".atlas");

        // Asking three times gives null each time but a single warning, so a resource requested
        // over and over doesn't flood the log.
        for (var i = 0; i < 3; i++) Assert.Null(store.Load<string>(path));

        var warning = Assert.Single(log.Entries);
        Assert.Contains($"{path}.atlas {reason}", warning.Message);
        // One failure must not affect other paths served by the same loader.
        Assert.Equal("atlas", store.Load<string>("Atlas/Good"));
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// No file X exists either, but a missing loader must throw instead of answering null as a
    /// missing file does.
    /// </summary>
    [Fact]
    public void TypedLoadWithoutALoaderIsAProgrammingError() =>
        Assert.Throws<InvalidOperationException>(() => new ResourceStore(new[] { _first }).Load<string>("X"));

    [Fact]
    public void ALoaderWithAnExtensionPicksItsKindAmongFilesOfOnePath()
    {
        Write(_first, "Atlas/Blocks.atlas", "description");
        Write(_first, "Atlas/Blocks.png", "picture");
        var store = new ResourceStore(new[] { _first });
        // The extension given here makes Load choose Blocks.png, although Blocks.atlas answers to
        // the same path.
        store.RegisterLoader<string>((_, bytes) => System.Text.Encoding.UTF8.GetString(bytes), ".png");

        Assert.Equal("picture", store.Load<string>("Atlas/Blocks"));
        Assert.Equal("description", System.Text.Encoding.UTF8.GetString(store.LoadBytes("Atlas/Blocks", ".atlas")!));
        // An extension that matches no file gives null, without falling back to the other two.
        Assert.Null(store.LoadBytes("Atlas/Blocks", ".wav"));
    }
}
