/*
 * Feeds pointer, touch and key input to widgets and colliders and checks who receives it.
 * AddButton wires a button's events to Heard, so most tests compare the exact list of releases and
 * clicks. Positions are in pixels with y pointing up, and Middle is the point where centred
 * widgets lie.
 */
namespace Varnel.Engine.Tests;

public class PointerTests : EngineTest
{
    [Fact]
    public void OnlyTheTopmostButtonIsClickedAndOnlyWhenReleasedOverIt()
    {
        AddButton(Canvas, "top", order: 1);
        AddButton(Canvas, "under");

        Host.Touch(Middle);
        Host.Drag(Middle, Vector2.One);

        // The touch gives a release and a click, the drag that ends in the screen's corner only a
        // release. The lower button hears nothing.
        Assert.Equal(["top released", "top clicked", "top released"], Heard);
        Assert.False(EventSystem.Current!.IsPointerOverWidget);
    }

    [Fact]
    public void AClickStaysWhereItWasMadeWhenThePointerMovesOnWithinTheFrame()
    {
        AddButton(Canvas, "button");
        Host.Runtime.InputQueue.PointerMoved(Middle);
        // Press and release are reported at the middle before the pointer moves away, so the click
        // must be judged by the position at the time of each report.
        Host.Report(PointerButton.Left, true);
        Host.Report(PointerButton.Left, false);
        Host.MovePointer(Vector2.One);

        Assert.Contains("button clicked", Heard);
    }

    [Fact]
    public void ThePointerKeepsItsPixelOfTheWindowWhenTheWindowChangesSizeWithoutCountingAsAMove()
    {
        Host.MovePointer(new Vector2(640, 620));
        // The key makes the keyboard the last active controller, which a resize taken for a
        // pointer move would change.
        Host.Press(Key.Space);

        // 100 pixels from the top of the window either way.
        Host.Resize(1280, 1600);

        Assert.Equal(new Vector2(640, 1500), Input.PointerPosition);
        Assert.Equal(ControllerKind.Keyboard, Player.LastActiveController?.Kind);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressThatIsCutShortIsReleasedWithoutAClick(bool byHiding)
    {
        var button = AddButton(Canvas, "button");
        Host.MovePointer(Middle);
        Host.Set(PointerButton.Left, true);
        // Each case cuts the press short in one way: true hides the button and keeps the focus,
        // false keeps the button and takes the focus away.
        button.SceneObject.SetActive(!byHiding);
        Host.Runtime.SetFocused(byHiding);
        Host.Set(PointerButton.Left, false);

        Assert.Equal(["button released"], Heard);
    }

    [Fact]
    public void ADragThatStartsOnAButtonScrollsInsteadOfClickingAndGlidesToTheEnd()
    {
        var view = Canvas.Child("View", 400, 400).With<ClipMask>();
        var content = view.Child("Content", 400, 600).Pinned(0.5f, 1);
        var scroll = view.AddComponent<ScrollView>(scroll => (scroll.Content, scroll.IsClamped) = (content.Rectangle, true));
        AddButton(content, "row").Rectangle.SizeDelta = new Vector2(400, 600);

        // This point is 250 pixels below the middle, outside the view that reaches only 200, so
        // the mask keeps the row from being clicked although the row extends there.
        Host.Click(Middle - new Vector2(0, 250));
        Host.Drag(Middle, Middle + new Vector2(0, 100));
        Assert.InRange(content.Rectangle.AnchoredPosition.Y, 100, 120);
        Host.RunFor(2);

        Assert.Equal(["row released"], Heard);
        // Content of 600 in a view of 400 can scroll by 200, where clamping stops the glide.
        Assert.Equal(200, content.Rectangle.AnchoredPosition.Y, 0.01);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ATouchCatchesAGlidingView()
    {
        var view = Canvas.Fill("View").Image(null, takesPointer: true);
        var scroll = view.AddComponent<ScrollView>(scroll => scroll.Content = view.Fill("Content").Rectangle);
        Host.Drag(Middle, Middle + new Vector2(0, 300));
        Assert.True(scroll.Velocity.Y > 500);

        Host.Touch(Middle);

        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void CollidersAreMetInTheirOwnShapeAndTheNearestWins()
    {
        var far = new SceneObject("Far").At(0, 0, 3).Scaled(9).AddComponent<BoxCollider>();
        var near = new SceneObject("Near").Turned(180).AddComponent<PolygonCollider>();
        near.Points = [new(-1, -1), new(1, -1), new(0, 1)];
        new SceneObject("Shrunk").At(0, 0, -1).Scaled(0).With<CircleCollider>();

        // Turned by 180 degrees, the triangle is wide at the top and narrow at the bottom: x = 0.7
        // is inside it at y = 0.9 but outside at -0.9, where the ray goes on to the box behind.
        // The circle scaled to zero is nearer than both and is never hit.
        Assert.Same(near, Cast(0.7f, 0.9f));
        Assert.Same(far, Cast(0.7f, -0.9f));
        Assert.Null(Cast(5, 0));

        Collider? Cast(float x, float y) =>
            Physics.Raycast(Camera.ScreenPointToRay(Camera.WorldToScreenPoint(new Vector3(x, y, 0))), 100);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsUpToItsEnd()
    {
        var slider = Canvas.Child("Slider", 200, 20).Image(null, takesPointer: true).AddComponent<Slider>();
        (slider.MaxValue, slider.WholeNumbers) = (4, true);
        slider.ValueChanged += value => Heard.Add($"{value}");

        // Pressing the middle of the range 0 to 4 gives 2 at once. The drag goes on past the right
        // end, 100 pixels away, where the value stays at 4, and each whole value is reported once.
        Host.Drag(Middle, Middle + new Vector2(300, 90), frames: 30);

        Assert.Equal(["2", "3", "4"], Heard);
    }

    private Button AddButton(SceneObject parent, string name, int order = 0)
    {
        var button = parent.Child(name, 100, 100).Image(null, order: order, takesPointer: true).AddComponent<Button>();
        button.Released += Hear(name + " released");
        button.Clicked += Hear(name + " clicked");
        return button;
    }
}
