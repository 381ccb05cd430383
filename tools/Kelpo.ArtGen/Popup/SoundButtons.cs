using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Popup;

/// <summary>
/// The sound toggles of the pause and options popups, round buttons with their mark: music "icon_music_normal"
/// (a note on blue) and "icon_music_push" (the note greyed and struck through), effects "icon_effect_normal"
/// (a speaker with its waves) and "icon_effect_push"; and the language buttons' faces, the sliced pills
/// "ButtonGrey" (not chosen) and "SliderGreen" (chosen).
/// </summary>
public static class SoundButtons
{
    private const int Size = 96;
    private const float Middle = Size / 2f;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        Toggle("icon_music_normal", on: true, Note),
        Toggle("icon_music_push", on: false, Note),
        Toggle("icon_effect_normal", on: true, Speaker),
        Toggle("icon_effect_push", on: false, Speaker),
        Pill("ButtonGrey", Palette.Silver),
        Pill("SliderGreen", Palette.Green),
    ];

    private static SpriteArt Toggle(string name, bool on, Action<SKCanvas, SKColor> mark) =>
        new(name, Size, Size, c =>
        {
            Buttons.Round(c, Middle, Middle - 2f, Middle - 4f, on ? Palette.Blue : Palette.Iron);
            mark(c, on ? SKColors.White : new SKColor(0xFFB8C0CC));
            if (!on) Strike(c);
        });

    private static SpriteArt Pill(string name, Hue hue) =>
        new(name, 120, 72, c => Buttons.Raised(c, new SKRect(4, 3, 116, 67), 28f, hue), new Slices(34, 34, 34, 34));

    // A beamed pair of eighth notes.
    private static void Note(SKCanvas c, SKColor colour)
    {
        using var ink = Ink.Solid(colour);
        using var stem = Ink.Stroke(colour, 5f, SKStrokeCap.Butt);
        c.DrawOval(new SKRect(26, 56, 42, 68), ink);
        c.DrawOval(new SKRect(52, 50, 68, 62), ink);
        c.DrawLine(40, 62, 40, 28, stem);
        c.DrawLine(66, 56, 66, 22, stem);
        using var beam = Ink.Stroke(colour, 9f, SKStrokeCap.Butt);
        c.DrawLine(38, 30, 68, 24, beam);
    }

    // A speaker cone with two sound waves.
    private static void Speaker(SKCanvas c, SKColor colour)
    {
        using var ink = Ink.Solid(colour);
        using var b = new SKPathBuilder();
        b.MoveTo(22, 38);
        b.LineTo(34, 38);
        b.LineTo(50, 24);
        b.LineTo(50, 70);
        b.LineTo(34, 56);
        b.LineTo(22, 56);
        b.Close();
        using var cone = b.Detach();
        c.DrawPath(cone, ink);
        using var wave = Ink.Stroke(colour, 5f);
        c.DrawArc(new SKRect(44, 35, 64, 59), -50f, 100f, false, wave);
        c.DrawArc(new SKRect(44, 25, 76, 69), -50f, 100f, false, wave);
    }

    private static void Strike(SKCanvas c)
    {
        using var shadow = Ink.Stroke(new SKColor(0x90000020), 11f);
        using var red = Ink.Stroke(new SKColor(0xFFE62A3C), 8f);
        c.DrawLine(24, 26, 72, 70, shadow);
        c.DrawLine(24, 24, 72, 68, red);
    }
}
