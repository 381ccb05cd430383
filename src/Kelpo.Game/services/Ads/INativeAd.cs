using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;

namespace Kelpo.Game.Services.Ads;

/// <summary>A native ad: its pictures and texts, shown in the game's own widgets, and the objects that stand for its parts.</summary>
public interface INativeAd
{
    IReadOnlyList<ITexture> ImageTextures { get; }

    ITexture? IconTexture { get; }

    ITexture? AdChoicesLogoTexture { get; }

    string Headline { get; }

    string Body { get; }

    string CallToAction { get; }

    void RegisterImageObjects(IReadOnlyList<Node> objects);

    void RegisterIconObject(Node obj);

    void RegisterAdChoicesLogoObject(Node obj);

    void RegisterHeadlineObject(Node obj);

    void RegisterBodyObject(Node obj);

    void RegisterCallToActionObject(Node obj);
}
