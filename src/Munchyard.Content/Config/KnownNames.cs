namespace Munchyard.Content.Config;

/// <summary>The names the configuration files may refer to: what the content can build.</summary>
public sealed record KnownNames(IReadOnlySet<string> Models, IReadOnlySet<string> Stages, IReadOnlySet<string> Grounds, IReadOnlySet<string> Icons);
