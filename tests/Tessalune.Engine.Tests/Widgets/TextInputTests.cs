/*
 * Types into a focused input box through the host's keyboard and pointer and compares the
 * resulting text. The constructor builds the box for each test and clicks it, since keys reach the
 * input only once it is selected.
 */
namespace Varnel.Engine.Tests;

public class TextInputTests : EngineTest
{
    private readonly TextInput m_Input;

    public TextInputTests()
    {
        var box = Canvas.Child("Input", 200, 40).Image(null, takesPointer: true).With<ClipMask>();
        var label = box.Fill("Text").Label(BlockFont(), 20, alignX: 0).Require<Label>();
        m_Input = box.AddComponent<TextInput>(input => (input.Label, input.MaxLength) = (label, 16));
        Host.Click(Middle);
    }

    /// <summary>
    /// The limit of 16 counts UTF-16 units: "line break 12345" fills it, so the emoji is dropped.
    /// Backspace removes an emoji's two units together.
    /// </summary>
    [Theory]
    [InlineData("žluťý 🌙", "Backspace", "žluťý |")]
    [InlineData("one two", "Home Right Delete", "o|e two")]
    [InlineData("one two", "Control+Backspace", "one |")]
    [InlineData("one two", "Shift+Left Shift+Left", "one t|")]
    [InlineData("one two", "Control+A Left Control+Right", "one| two")]
    [InlineData("ab", "Control+A Control+X Control+V Control+V", "abab|")]
    [InlineData("line\nbreak 12345🌙", "", "line break 12345")]
    public void KeysEditAsOnAnyDesktop(string typed, string keys, string expected)
    {
        Host.Type(typed);
        foreach (var chord in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var held = chord.Split('+')
                .Select(name => Enum.Parse<Key>(name is "Control" or "Shift" ? "Left" + name : name)).ToList();
            // All keys of a chord go down in order before any is released, so modifiers are held
            // when the last one arrives.
            held.ForEach(key => Host.Set(key, true));
            held.ForEach(key => Host.Set(key, false));
        }

        // The typed bar marks the caret and replaces any selection, which makes both visible in
        // the text.
        Host.Type("|");
        Assert.Equal(expected, m_Input.Text);
    }

    [Fact]
    public void ATextThatIsSetIsHeldToTheLimitAsTypingIs()
    {
        // The emoji would occupy units 16 and 17; cutting at 16 would split it, so only the 15
        // digits stay.
        m_Input.Text = "123456789012345🌙" + new string('x', 1_000_000);

        Assert.Equal(("123456789012345", "123456789012345"), (m_Input.Text, m_Input.Label.Text));
    }

    [Fact]
    public void ADragSelectsTheLettersItPasses()
    {
        Host.Type("abcdef");
        // The drag runs from 11 to 39 pixels off the box's left edge, which selects "bcd".
        Host.Drag(Middle - new Vector2(89, 0), Middle - new Vector2(61, 0));
        Host.Type("-");

        Assert.Equal("a-ef", m_Input.Text);
    }

    [Fact]
    public void KeysDriveNoActionUntilTheTypingIsOver()
    {
        Player.BindButton("Accept", Key.Enter);
        m_Input.Deselected += Hear("deselected");

        // The Enter that ends the typing is used up by it; only a new press drives the action.
        Host.Set(Key.Enter, true);
        Assert.False(Player.GetButtonDown("Accept"));
        Assert.Single(Heard);

        Host.Set(Key.Enter, false);
        Host.Set(Key.Enter, true);
        Assert.True(Player.GetButtonDown("Accept"));
    }
}
