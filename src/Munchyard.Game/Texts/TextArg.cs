using Linguini.Shared.Types.Bundle;

namespace Munchyard.Game.Texts;

/// <summary>One variable handed to a message: a number picks the plural form, a text is put in as it is.</summary>
public readonly record struct TextArg(string Name, IFluentType Value)
{
    /// <summary>A count: the message picks its plural form by it.</summary>
    public static TextArg Count(string name, double value) => new(name, (FluentNumber)value);

    /// <summary>A text put in as written: an amount already in the chosen notation, a name.</summary>
    public static TextArg Text(string name, string value) => new(name, (FluentString)value);
}
