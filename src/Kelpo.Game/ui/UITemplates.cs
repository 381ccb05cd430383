/*
 * Fills a world's template registry, pairing resource paths with the methods that build the
 * screens. Register is the single entry point: it binds six templates directly and hands the same
 * world to the other layout and template classes for their parts.
 */
using Kelpo.Engine;
using Kelpo.Game.Board;
using Kelpo.Game.UI.Effects;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.UI;

/// <summary>The templates of the screen framework and the game screen, registered by resource path, and the game scene.</summary>
public static class UITemplates
{
    /// <summary>Where UI templates live.</summary>
    public const string Folder = "Prefabs/UI/";

    public static void Register(World world)
    {
        // Checked first, so a null world fails here under its parameter name, before anything has
        // been registered.
        ArgumentNullException.ThrowIfNull(world);
        PersistentRoots.Register(world);
        // The path comes from the popup class and the builder from its layout class; this line is
        // what ties the two together.
        world.Templates.Register(MsgPopupUI.TemplatePath, MsgPopupLayout.Build);
        world.Templates.Register(LoadingCircle.TemplatePath, LoadingCircleLayout.Build);
        world.Templates.Register(PausePopupUI.TemplatePath, PausePopupLayout.Build);
        world.Templates.Register(OptionPopupUI.TemplatePath, OptionPopupLayout.Build);
        world.Templates.Register(LanguagePopupUI.TemplatePath, LanguagePopupLayout.Build);
        world.Templates.Register(ExitPopupUI.TemplatePath, ExitPopupLayout.Build);
        ResultFlowLayouts.Register(world);
        RewardLayouts.Register(world);
        ShopLayouts.Register(world);
        CellTemplate.Register(world);
        MarbleClockTemplate.Register(world);
        FieldLayout.Register(world);
        TutorialPopupLayout.Register(world);
        EffectTemplates.Register(world);
        Services.ServiceScreenLayout.Register(world);
    }
}
