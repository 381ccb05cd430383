using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>
/// The game's colours. The six gem colours step down in lightness from yellow to purple, so that they
/// stay apart in greyscale as well as by shape.
/// </summary>
public static class Palette
{
    public static readonly Hue Red = Hue.Of("Red", 0xFFFF8A8A, 0xFFE62A3C, 0xFF9E0E24, 0xFF5E0614, 0xFFFF5A6A);
    public static readonly Hue Orange = Hue.Of("Orange", 0xFFFFD08A, 0xFFFF8218, 0xFFC4520A, 0xFF7A2E04, 0xFFFFB04A);
    public static readonly Hue Yellow = Hue.Of("Yellow", 0xFFFFFBC8, 0xFFFFDC2E, 0xFFD89C06, 0xFF8A5A02, 0xFFFFF07A);
    public static readonly Hue Green = Hue.Of("Green", 0xFFE0FFB8, 0xFF74E046, 0xFF2A9A2A, 0xFF0E5016, 0xFF9CFF72);
    public static readonly Hue Blue = Hue.Of("Blue", 0xFFB0E8FF, 0xFF34A0FA, 0xFF1658C0, 0xFF0A2A6E, 0xFF6AC4FF);
    public static readonly Hue Purple = Hue.Of("Purple", 0xFFC890F8, 0xFF7424B8, 0xFF420A78, 0xFF22043E, 0xFFB070FF);

    /// <summary>The gem colours in the order the game names them.</summary>
    public static readonly IReadOnlyList<Hue> Gems = [Red, Orange, Yellow, Green, Blue, Purple];

    public static readonly Hue Gold = Hue.Of("Gold", 0xFFFFF3B0, 0xFFF5C030, 0xFFB87A10, 0xFF6A4204, 0xFFFFE27A);
    public static readonly Hue Silver = Hue.Of("Silver", 0xFFFFFFFF, 0xFFC8D2E0, 0xFF7C8AA2, 0xFF3C465A, 0xFFE8F0FF);
    public static readonly Hue Iron = Hue.Of("Iron", 0xFFB4C0CE, 0xFF6E7C8E, 0xFF3E4858, 0xFF1E242E, 0xFF9AA8BA);
    public static readonly Hue Wood = Hue.Of("Wood", 0xFFF2C48A, 0xFFC8843E, 0xFF8A501E, 0xFF4A2810, 0xFFE8A860);
    public static readonly Hue Clay = Hue.Of("Clay", 0xFFF4B896, 0xFFD0784E, 0xFF924426, 0xFF502010, 0xFFF09A70);
    public static readonly Hue Stone = Hue.Of("Stone", 0xFFD8CCB8, 0xFFA8987E, 0xFF6E604C, 0xFF3A3228, 0xFFC8BCA8);
    public static readonly Hue Slate = Hue.Of("Slate", 0xFFB8C4D8, 0xFF7A88A4, 0xFF4A566E, 0xFF242A3A, 0xFFA8B4CC);
    public static readonly Hue Ice = Hue.Of("Ice", 0xFFF4FCFF, 0xFFB4E6FA, 0xFF5EAAD8, 0xFF24648E, 0xFFDAF6FF);
    public static readonly Hue Teal = Hue.Of("Teal", 0xFF9AF2E6, 0xFF22B8A8, 0xFF0E7068, 0xFF053A36, 0xFF5AE6D6);
    public static readonly Hue Pink = Hue.Of("Pink", 0xFFFFD2EC, 0xFFFF6AB8, 0xFFC42C80, 0xFF6A0E42, 0xFFFF9AD2);

    /// <summary>The board behind the cells.</summary>
    public static readonly SKColor Board = new(0xFF141A36);
}
