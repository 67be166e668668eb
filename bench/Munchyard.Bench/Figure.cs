namespace Munchyard.Bench;

/// <summary>One measured figure and its target, printed as one line.</summary>
internal sealed record Figure(string Name, double Value, string Unit, string Target, bool Met)
{
    public override string ToString() => $"{Name}: {Value.ToString("G4", System.Globalization.CultureInfo.InvariantCulture)} {Unit} (target {Target}){(Met ? "" : "  MISSED")}";
}
