using Kelpo.Game.Core;

namespace Kelpo.StageGen.Layout;

/// <summary>A mission slot of a map: its kind, value and count.</summary>
public readonly record struct Mission(MissionType Kind, int Value, int Count);
