using Kelpo.Engine.Services;

namespace Kelpo.Engine.Resources;

/// <summary>
/// Resources by path without extension ("Table/MapData_Kor", "Sound/Effect/UI/OpenPopup"), found in
/// folders searched in order. Typed loads go through loaders registered per type and are cached until
/// <see cref="ReleaseUnused"/>, after which a resource that something still holds is found again as it is, and one
/// that nothing holds is left to the garbage collector and loaded anew. A missing resource answers null; the caller
/// decides what that means. A typed resource that is missing or that its loader cannot read is named in one
/// warning, however often it is asked for.
/// <see cref="LoadBytes"/> and <see cref="Locate"/> may be called from several threads at once; typed loads
/// and the cache belong to the main thread.
/// </summary>
public sealed class ResourceStore
{
    private readonly List<string> _roots;
    private readonly Dictionary<Type, (string? Extension, Func<string, byte[], object?> Load)> _loaders = new();
    private readonly Dictionary<(Type, string), object> _cache = new();
    private readonly Dictionary<(Type, string), WeakReference<object>> _released = new();
    private readonly Lock _indexLock = new();
    private volatile Dictionary<string, List<string>>? _index;
    private readonly ILog? _log;
    private readonly HashSet<(Type, string)> _reported = new();

    /// <summary>Creates a store over the given folders; missing folders are skipped.</summary>
    /// <param name="roots">The folders searched, in order.</param>
    /// <param name="log">Told once about each typed resource that is missing or unreadable.</param>
    public ResourceStore(IEnumerable<string> roots, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(roots);
        _roots = roots.Select(Path.GetFullPath).ToList();
        _log = log;
    }

    /// <summary>The folders searched, in order.</summary>
    public IReadOnlyList<string> Roots => _roots;

    /// <summary>
    /// The usual folders: "resources" beside the executable (the build copies them there),
    /// then "resources" in the nearest ancestor folder that has one (a run from the source tree).
    /// </summary>
    public static IReadOnlyList<string> DefaultRoots()
    {
        var roots = new List<string> { Path.Combine(AppContext.BaseDirectory, "resources") };
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory).Parent; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources");
            if (Directory.Exists(candidate))
            {
                roots.Add(candidate);
                break;
            }
        }
        return roots;
    }

    /// <summary>Adds a folder searched after the others.</summary>
    public void AddRoot(string folder)
    {
        _roots.Add(Path.GetFullPath(folder));
        _index = null;
    }

    /// <summary>
    /// Registers how to turn a resource's bytes into <typeparamref name="T"/>; with an extension (".png"),
    /// only files of that kind are read for it, so an atlas's picture and its description can share a path.
    /// </summary>
    public void RegisterLoader<T>(Func<string, byte[], T?> loader, string? extension = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        _loaders[typeof(T)] = (extension, (path, bytes) => loader(path, bytes));
    }

    /// <summary>True when a loader for <typeparamref name="T"/> is registered (a headless world has none for pictures).</summary>
    public bool HasLoader<T>() where T : class => _loaders.ContainsKey(typeof(T));

    /// <summary>True when a file exists for the path.</summary>
    public bool Exists(string path) => Locate(path) != null;

    /// <summary>The full file name of a resource (of the given extension, when one is given), or null.</summary>
    public string? Locate(string path, string? extension = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!Index().TryGetValue(Normalise(path), out var files)) return null;
        if (extension == null) return files[0];
        foreach (var file in files)
            if (file.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) return file;
        return null;
    }

    /// <summary>The raw bytes of a resource, or null when there is none.</summary>
    public byte[]? LoadBytes(string path, string? extension = null)
    {
        var file = Locate(path, extension);
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A typed resource through its registered loader, cached; null when missing.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), Normalise(path));
        if (_cache.TryGetValue(key, out var cached)) return (T)cached;
        if (_released.Remove(key, out var weak) && weak.TryGetTarget(out var held))
        {
            _cache[key] = held;
            return (T)held;
        }
        if (!_loaders.TryGetValue(typeof(T), out var loader))
            throw new InvalidOperationException($"No loader is registered for {typeof(T).Name}.");
        var bytes = LoadBytes(path, loader.Extension);
        if (bytes == null)
        {
            Report(key, $"The {typeof(T).Name} {path}{loader.Extension} is missing from the resource folders; what uses it goes without.");
            return null;
        }
        T? value;
        try
        {
            value = loader.Load(path, bytes) as T;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or FileNotFoundException)
        {
            Report(key, $"The {typeof(T).Name} {path}{loader.Extension} cannot be read ({e.Message}); what uses it goes without.");
            return null;
        }
        if (value == null) return null;
        _cache[key] = value;
        return value;
    }

    private void Report((Type, string) key, string message)
    {
        if (_reported.Add(key)) _log?.Warning(message);
    }

    /// <summary>
    /// Lets go of the cached typed resources without disposing them, since kept objects may still draw from them:
    /// the next load finds one that is still held, and reads one that is gone again.
    /// </summary>
    public void ReleaseUnused()
    {
        foreach (var (key, value) in _cache) _released[key] = new WeakReference<object>(value);
        _cache.Clear();
    }

    /// <summary>The typed resources of <typeparamref name="T"/> loaded and still alive, cached or let go but still held.</summary>
    public IEnumerable<T> Loaded<T>() where T : class
    {
        foreach (var ((type, _), value) in _cache)
            if (type == typeof(T)) yield return (T)value;
        foreach (var ((type, _), weak) in _released)
            if (type == typeof(T) && weak.TryGetTarget(out var held)) yield return (T)held;
    }

    /// <summary>Forgets the file index, so files added since are found.</summary>
    public void Refresh() => _index = null;

    private Dictionary<string, List<string>> Index()
    {
        if (_index is { } built) return built;
        lock (_indexLock) return _index ?? BuildIndex();
    }

    private Dictionary<string, List<string>> BuildIndex()
    {
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var root in _roots)
        {
            if (!Directory.Exists(root)) continue;
            var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                var dot = relative.LastIndexOf('.');
                var slash = relative.LastIndexOf('/');
                var key = dot > slash + 1 ? relative[..dot] : relative;
                if (!index.TryGetValue(key, out var same)) index[key] = same = new List<string>(1);
                same.Add(file);
            }
        }
        return _index = index;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');
}
