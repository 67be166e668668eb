namespace Munchyard.Content.Config;

/// <summary>A resource as the resource file gives it.</summary>
public sealed record ResourceDefinition(string Name, string Icon, double InitialValue, bool HasMinLimit, double MinValue, bool HasMaxLimit, double MaxValue);
