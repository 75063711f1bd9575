using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.View;

/// <summary>
/// The base of decorators. What one starts in <see cref="OnInit"/> through these helpers, <see cref="ClearData"/> undoes.
/// </summary>
public abstract class MapObjectDecorator : BoardComponent, IMapObjectDecorator
{
    private readonly List<Action> m_Undo = [];

    public IMapViewObject? Owner { get; private set; }

    protected MapObject Model => Owner!.MapObjectModel;

    protected SpriteRenderer Rend => field ??= Require<SpriteRenderer>();

    protected Label TextRef => field ??= Require<Label>();

    protected static BiomeLookData Look => Settings.Instance.Biome.CurrentBiomeSettings;

    protected static bool IsPortrait => Game.Exists && Game.Instance.ScreenController.IsPortrait;

    public void Init(IMapViewObject? owner)
    {
        ClearData();
        Owner = owner;
        OnInit();
    }

    public void ClearData()
    {
        m_Undo.ForEach(static undo => undo());
        m_Undo.Clear();
    }

    protected abstract void OnInit();

    protected override void OnDestroy() => ClearData();

    /// <summary>The entry of a value; for a value without one, the first entry and a warning.</summary>
    protected static Sprite? SpriteFor(IReadOnlyList<Sprite?> sprites, int value)
    {
        if (value >= 0 && value < sprites.Count)
        {
            return sprites[value];
        }

        Log.Warning($"Missing texture for value: {value}");
        return sprites.Count > 0 ? sprites[0] : null;
    }

    /// <summary>
    /// Shows the ring of a linked group, in the form and colour of its id; black for an id without a colour, none for 0.
    /// </summary>
    protected void ShowGroupRing(BiomeLookData look, int id)
    {
        Rend.Enabled = id > 0;
        if (id > 0)
        {
            var (colors, rings) = (look.DependentGroupColors, look.DependentGroupSprites);
            Rend.Color = id <= colors.Count ? colors[id - 1] : Color.Black;
            Rend.Sprite = rings.Count > 0 ? rings[Math.Min(id, rings.Count) - 1] : Rend.Sprite;
        }
    }

    /// <summary>The nearest entry: the fields' colours stop at the values a player enters, and a locked answer goes beyond.</summary>
    protected static T Nearest<T>(IReadOnlyList<T> entries, int index) => entries[Math.Clamp(index, 0, entries.Count - 1)];

    protected void OnClear(Action undo) => m_Undo.Add(undo);

    /// <summary>
    /// Subscribes until <see cref="ClearData"/>. The source is kept, because the owner may have a new model by then.
    /// </summary>
    protected void Listen<T>(T source, Action<T> subscribe, Action<T> unsubscribe)
    {
        subscribe(source);
        OnClear(() => unsubscribe(source));
    }

    /// <summary>Runs a step at the end of this frame, so that nothing done while binding sets it off.</summary>
    protected void PostInit(Action step)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            OnClear(this.StartAtEndOfFrame(step).Stop);
        }
        else
        {
            step();
        }
    }

    protected void WhenFading(Action<float> handler) =>
        Listen(Model, model => model.FadeValueChanged += handler, model => model.FadeValueChanged -= handler);

    /// <summary>Lays out now and, in a scene with the application core, after every change of resolution.</summary>
    protected void FollowResolution(Action layOut)
    {
        layOut();
        WhenResolutionChanges(_ => layOut());
    }

    protected void WhenResolutionChanges(Action<MyResolution> handler)
    {
        if (Game.Exists)
        {
            var resolution = Game.Instance.ScreenController.ResolutionController;
            Listen(resolution, source => source.ResolutionChanged += handler, source => source.ResolutionChanged -= handler);
        }
    }

    protected void WhenScreenUpdates(Action handler)
    {
        if (Game.Exists)
        {
            var screen = Game.Instance.ScreenController;
            Listen(screen, source => source.ScreenUpdated += handler, source => source.ScreenUpdated -= handler);
        }
    }
}
