namespace Kelpo.Game.UI.Effects;

/// <summary>The white particle pictures drawn by the art tool, tinted per effect; "Texture/Effect/" + the name in lower case.</summary>
public enum ParticleShape
{
    Dot,
    Star,
    Shard,
    Ring,
    Spark,
}
