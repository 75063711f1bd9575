namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Feeds the mouse wheel to the map; like a drag, it also leaves the after-level panel.</summary>
public sealed class BiomeScrollWheel : Component, IWheelHandler
{
    /// <summary>Scroll steps per notch of the wheel.</summary>
    internal float m_Sensitivity = 1.5f;

    public void OnWheel(float steps)
    {
        if (WorldMap.IsFrozen)
        {
            return;
        }

        if (WorldMap.Panel is { IsActive: true, InputEnabled: true } panel)
        {
            panel.Close();
        }
        else if (WorldMap.IsScreenOpen && !WorldMap.Scroll.IsLocked)
        {
            WorldMap.Scroll.OnScrollInput(steps * m_Sensitivity);
        }
    }
}
