namespace Kest;

/// <summary>An entity standing on the turning stage: an entity like any other, placed from its data when shown.</summary>
public sealed class TurningStageItem : KestEntity;
