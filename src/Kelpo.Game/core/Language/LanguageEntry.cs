namespace Kelpo.Game.Core;

/// <summary>A language with its short code and the resource of its message table.</summary>
public sealed record LanguageEntry(LanguageType Type, string Code, string MessageResource);
