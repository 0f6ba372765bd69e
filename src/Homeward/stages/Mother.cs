namespace Homeward.Stages;

/// <summary>The daughter's mother, who walks with her.</summary>
public sealed class Mother : Character { }
