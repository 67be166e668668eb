namespace Munchyard.Game.Core;

public static class FloatExtensions
{
    /// <summary>Clamped linear remap of a value from one range to another, in single precision. Either range may run downwards.</summary>
    public static float Remap(this float i_Value, float i_Low1, float i_High1, float i_Low2, float i_High2)
    {
        var t = 0f;
        if (i_Low1 != i_High1)
        {
            t = (i_Value - i_Low1) / (i_High1 - i_Low1);
            if (t < 0f)
            {
                t = 0f;
            }
            else if (t > 1f)
            {
                t = 1f;
            }
        }

        return ((i_High2 - i_Low2) * t) + i_Low2;
    }
}
