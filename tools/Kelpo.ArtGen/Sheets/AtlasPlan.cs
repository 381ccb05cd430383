namespace Kelpo.ArtGen.Sheets;

/// <summary>An atlas to write: its resource path ("Atlas/Blocks") and its sprites.</summary>
public sealed record AtlasPlan(string Path, IReadOnlyList<SpriteArt> Sprites);

/// <summary>A picture written on its own at its resource path ("Texture/PangBlock2/linepang2_red").</summary>
public sealed record TexturePlan(string Path, SpriteArt Art);
