namespace Quirvel;

/// <summary>What a rewarded video says it pays; the game decides the reward itself.</summary>
public readonly record struct AdReward(string Label, int Amount);
