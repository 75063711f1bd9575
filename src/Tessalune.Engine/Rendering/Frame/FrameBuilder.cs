/*
 * Turns the scene into one draw list per frame. Build first lets the visibility groups report,
 * then gives each running camera a pass, in which AddPass collects what the camera sees, sorts it
 * by DrawRank and has each drawable write itself into the list. The rank and drawable lists run in
 * parallel and are emptied after each pass.
 */
using System.Runtime.InteropServices;

namespace Varnel.Engine;

/// <summary>Gathers what each camera sees into the frame's draw list.</summary>
internal sealed class FrameBuilder
{
    private readonly DrawList m_List = new();
    private readonly List<DrawRank> m_Ranks = [];
    private readonly List<IDrawable> m_Drawables = [];

    public DrawList Build(Runtime runtime)
    {
        // Counts by index because a StateChanged handler may add or remove groups, which would
        // break a foreach.
        for (var i = 0; i < runtime.VisibilityGroups.Count; i++)
        {
            Log.Guard(runtime.VisibilityGroups[i], static group => group.Test());
        }

        m_List.BeginFrame((float)runtime.Clock.Real);
        var index = runtime.Scene.Index;
        foreach (var camera in index.Cameras)
        {
            if (camera.IsRunning)
            {
                AddPass(camera, index.Renderers, runtime);
            }
        }

        // Cleared only now, since every camera's pass reads the queue.
        runtime.MeshQueue.Clear();
        return m_List;
    }

    private void AddPass(Camera camera, List<Renderer> renderers, Runtime runtime)
    {
        var frustum = new Frustum(camera);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsShown || !camera.Sees(renderer.SceneObject.Layer))
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (bounds.Extents != Vector3.Zero && frustum.Holds(bounds, out var distance))
            {
                Add(renderer, new DrawRank(renderer.DrawOrder, distance, renderer.HierarchyIndex));
            }
        }

        foreach (var draw in runtime.MeshQueue.Draws)
        {
            if (camera.Sees(draw.Layer))
            {
                // Only the distance is used, so queued meshes are not culled by the frustum.
                frustum.Holds(new Bounds(draw.Position, default), out var distance);
                Add(draw, new DrawRank(draw.SortingOrder, distance, int.MaxValue));
            }
        }

        // Reorders both lists together. Within one sorting order the farther goes first: distances
        // 10 and 5 give nearness -10240 and -5120.
        CollectionsMarshal.AsSpan(m_Ranks).Sort(CollectionsMarshal.AsSpan(m_Drawables));
        m_List.BeginPass(camera, camera.TargetTexture is null ? runtime.Screen.Area.Min : Vector2.Zero, frustum.ViewProjection);
        foreach (var drawable in m_Drawables)
        {
            drawable.Draw(m_List, camera);
        }

        camera.GetComponent<PostProcessing>()?.Draw(m_List, camera);
        m_Ranks.Clear();
        m_Drawables.Clear();
    }

    private void Add(IDrawable drawable, DrawRank rank)
    {
        m_Drawables.Add(drawable);
        m_Ranks.Add(rank);
    }
}
