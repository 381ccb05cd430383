/*
 * Gathers the output of the art classes into two lists of plans, and draws nothing itself. Atlases
 * spreads the sprites of several classes into one plan per atlas path, while Textures joins the
 * plans those classes already supply for separate pictures. The two methods share no state and can
 * be called in either order.
 */
using Kelpo.ArtGen.Character;
using Kelpo.ArtGen.Effects;
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Hud;
using Kelpo.ArtGen.Lobby;
using Kelpo.ArtGen.Obstacles;
using Kelpo.ArtGen.Popup;
using Kelpo.ArtGen.Rewards;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Shop;
using Kelpo.ArtGen.Specials;
using Kelpo.ArtGen.Tiles;
using Kelpo.ArtGen.Title;
using Kelpo.ArtGen.Tutorial;

namespace Kelpo.ArtGen;

/// <summary>Which sprites go into which atlas, and the pictures written on their own.</summary>
public static class Catalogue
{
    /// <summary>
    /// Each call runs the Sprites methods again and builds new lists, with sprites in the order
    /// written here. A class's sprites reach an atlas only if it is spread into an entry. The title
    /// entry ends with a single element, not a spread: it takes one option button from HudButtons,
    /// whose full set goes to the HUD entry.
    /// </summary>
    public static IReadOnlyList<AtlasPlan> Atlases() =>
    [
        new("Atlas/Blocks", [.. GemArt.Sprites(), .. LineForms.Sprites(), .. BombForm.Sprites(), .. SpecialStills.Sprites(),
            .. Pots.Sprites(), .. Marbles.Sprites(), .. Treasures.Sprites()]),
        new("Atlas/BlockFrames", [.. FrameSets.Sprites()]),
        new("Atlas/Board",
        [
            .. CellBack.Sprites(), .. Outline.Sprites(), .. Markers.Sprites(), .. Slates.Sprites(), .. Ice.Sprites(),
            .. JewelTiles.Sprites(), .. Growths.Sprites(), .. Rails.Sprites(), .. Prison.Sprites(), .. Cave.Sprites(),
            .. Bag.Sprites(), .. Torch.Sprites(), .. IronBox.Sprites(), .. GoldBar.Sprites(), .. Crayons.Sprites(),
            .. Paintings.Sprites(), .. ComboLight.Sprites(), .. BubbleShooter.Sprites(),
        ]),
        new("Atlas/HUD",
        [
            .. Bars.Sprites(), .. MoveRing.Sprites(), .. ProgressBar.Sprites(), .. Stars.Sprites(), .. Boosters.Sprites(),
            .. HudButtons.Sprites(), .. SpecialIcons.Sprites(), .. MissionIcons.Sprites(), .. Backdrop.Sprites(),
        ]),
        new("Atlas/Popup", [.. Panels.Sprites(), .. PopupButtons.Sprites(), .. LoadingCircle.Sprites(), .. SoundButtons.Sprites()]),
        new("Atlas/Rewards", [.. RewardArt.Sprites()]),
        new("Atlas/Shop", [.. ShopArt.Sprites()]),
        new("Atlas/Effects", [.. ParticleTextures.Sprites()]),
        new("Atlas/Character", [.. CharacterParts.Sprites()]),
        new("Atlas/Lobby", [.. LobbySea.Sprites(), .. StageCells.Sprites(), .. LobbyBars.Sprites()]),
        new("Atlas/Title", [.. TitleSky.Sprites(), .. Wordmark.Sprites(), .. TitleButtons.Sprites(), .. LogoMark.Sprites(), HudButtons.Option("Title_Option")]),
    ];

    /// <summary>
    /// ParticleTextures supplies both lists: its Sprites go into the effects atlas, its Textures
    /// here.
    /// </summary>
    public static IReadOnlyList<TexturePlan> Textures() => [.. LineTextures.Textures(), .. ParticleTextures.Textures(), .. Finger.Textures()];
}
