namespace Homeward.Stages;

/// <summary>The third figure, met in one room only.</summary>
public sealed class Boss : Character { }
