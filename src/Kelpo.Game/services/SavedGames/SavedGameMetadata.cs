namespace Kelpo.Game.Services;

/// <summary>An opened saved game: its name, the played time and description of its last commit, and when that was.</summary>
public sealed record SavedGameMetadata(string Name, TimeSpan PlayedTime, string Description, DateTime Modified);
