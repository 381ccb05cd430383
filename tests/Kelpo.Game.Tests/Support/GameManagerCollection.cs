namespace Kelpo.Game.Tests.Support;

/// <summary>Tests that bind the game's one context run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameManagerCollection
{
    public const string Name = "GameManager";
}
