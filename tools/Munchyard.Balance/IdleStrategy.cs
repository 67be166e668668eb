namespace Munchyard.Balance;

/// <summary>
/// Checks in every half hour (or at the check-ins asked for): opens the game, collects what the animals
/// earned while it was closed, buys like the greedy player for a minute, and closes it again.
/// </summary>
internal sealed class IdleStrategy(double? checkIn = null) : Strategy
{
    public const double CheckInSeconds = 30 * 60;
    public const double PlaySeconds = 60;

    public override string Name => "idle";

    public override bool ChecksIn => true;

    public override void Act(Simulation simulation)
    {
        if (simulation.SessionSeconds >= PlaySeconds)
        {
            simulation.GoAway(CheckIns.Next(simulation.Time, checkIn, CheckInSeconds) - simulation.Time);
            return;
        }

        BuyCheapest(simulation, static _ => true);
    }
}
