using System.Globalization;
using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// The real game started from the title (<see cref="TitleStart.Run"/>) with a screenshot every few frames, read
/// one after another: a test waits for a state to show on a shot, within a number of shots, rather than for a
/// time, and acts on the game between two shots with the X display's mouse and keyboard.
/// </summary>
public sealed class ShotSeries : IDisposable
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(80);

    private readonly RunningApp _app;
    private readonly string[] _shots;
    private readonly List<string> _log = [];

    private ShotSeries(RunningApp app, XDoTool input, string window, string[] shots)
    {
        _app = app;
        Input = input;
        Window = window;
        _shots = shots;
    }

    /// <summary>
    /// Runs the game in <paramref name="folder"/> with <paramref name="count"/> shots, the first at frame
    /// <paramref name="first"/> and then every <paramref name="every"/> frames; the game quits at the frame after them.
    /// </summary>
    public static ShotSeries Start(string display, string folder, int first, int every, int count, params string[] arguments)
    {
        var shots = Enumerable.Range(0, count).Select(k => Path.Combine(folder, $"shot{k}.png")).ToArray();
        var all = new List<string>(arguments);
        for (var k = 0; k < count; k++) all.AddRange(["--screenshot-at", TitleStart.Frame(first + every * k), shots[k]]);
        all.AddRange(["--frames", TitleStart.Frame(first + every * count)]);
        var app = TitleStart.Run(display, folder, [.. all]);
        try
        {
            var input = new XDoTool(display);
            return new ShotSeries(app, input, input.FindWindow("^Kelpo$"), shots);
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    public XDoTool Input { get; }

    public string Window { get; }

    /// <summary>The number of the last shot read; -1 before the first.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>The last shot read.</summary>
    public PngImage? Last { get; private set; }

    /// <summary>What the test noted and waited for, shot by shot, for its failure messages.</summary>
    public string Log => string.Join('\n', _log);

    /// <summary>The number of the newest shot the game has written, read or not.</summary>
    public int Taken()
    {
        var k = Index;
        while (k + 1 < _shots.Length && File.Exists(_shots[k + 1])) k++;
        return k;
    }

    public void Note(string line) => _log.Add($"shot {Index}: {line}");

    /// <summary>Waits for the next shot and reads it.</summary>
    public PngImage Next()
    {
        if (++Index >= _shots.Length) throw new InvalidOperationException("The game ran out of shots before the test ended:\n" + Log);
        _app.WaitForFile(_shots[Index], TimeSpan.FromSeconds(90));
        return Last = ReadWhole(_shots[Index]);
    }

    /// <summary>
    /// The first of the next <paramref name="within"/> shots that shows <paramref name="what"/>; none fails the
    /// test, and so does any of them that shows <paramref name="unwanted"/>.
    /// </summary>
    public PngImage Await(Func<PngImage, bool> state, int within, string what, Func<PngImage, bool>? unwanted = null)
    {
        if (Seek(state, within, what, unwanted) is { } image) return image;
        Assert.Fail($"{within.ToString(CultureInfo.InvariantCulture)} shots up to shot {Index} without {what}\n{Log}");
        return null!;
    }

    /// <summary>As <see cref="Await"/>, but null when none of the shots shows <paramref name="what"/>.</summary>
    public PngImage? Seek(Func<PngImage, bool> state, int within, string what, Func<PngImage, bool>? unwanted = null)
    {
        for (var k = 0; k < within; k++)
        {
            var image = Next();
            Assert.False(unwanted?.Invoke(image) ?? false, $"shot {Index}: something unwanted showed while waiting for {what}\n{Log}");
            if (!state(image)) continue;
            Note(what);
            return image;
        }
        return null;
    }

    public void Click((int X, int Y) at)
    {
        Input.MoveTo(Window, at.X, at.Y);
        Input.Click(1, Hold);
    }

    public void Key(string key) => Input.Key(key, Hold);

    public void Dispose() => _app.Dispose();

    // The file may be seen before it is whole.
    private static PngImage ReadWhole(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return PngImage.Read(path);
            }
            catch (Exception) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }
}
