using Kelpo.Engine;

namespace Kelpo.Game.UI;

/// <summary>The templates of the screen framework, registered by resource path.</summary>
public static class UITemplates
{
    /// <summary>Where UI templates live.</summary>
    public const string Folder = "Prefabs/UI/";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PersistentRoots.Register(world);
        world.Templates.Register(MsgPopupUI.TemplatePath, MsgPopupLayout.Build);
        world.Templates.Register(LoadingCircle.TemplatePath, LoadingCircleLayout.Build);
    }
}
