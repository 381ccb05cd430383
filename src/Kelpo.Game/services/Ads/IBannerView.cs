namespace Kelpo.Game.Services.Ads;

/// <summary>A banner view; hidden and shown by the game, forgotten once destroyed.</summary>
public interface IBannerView
{
    void Load();

    void Show();

    void Hide();

    void Destroy();
}
