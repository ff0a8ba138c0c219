namespace Pirel.Game;

/// <summary>How one kind of <see cref="Pest"/> is stunned, comes round and is knocked out.</summary>
public sealed record PestActs(PestAct StunStart, PestAct StunLoop, PestAct StunEnd, PestAct DeathStart, PestAct DeathLoop);
