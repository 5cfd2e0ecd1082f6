/*
 * Exercises Toggle, Slider, InputField and Button through simulated fingers and typed characters,
 * checking both their state and the events they raise. Each widget node needs a graphic for the
 * finger to hit, so the tests add an Image or use the fixture's button, which has one. Listeners
 * collect reported values in lists, so a missing, extra or repeated event shows up as a different
 * list.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void ToggleFlipsOnClickAndReportsEachChangeOnce()
    {
        var f = new UIFixture();
        SceneObject node = f.Node(f.Canvas().SceneObject, "Toggle", Middle, new Vector2(200, 200));
        node.AddComponent<Image>();
        Toggle toggle = node.AddComponent<Toggle>();
        SceneObject check = f.Node(node, "Check", new Vector2(100, 100), new Vector2(50, 50));
        toggle.Graphic = check.AddComponent<Image>();
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        Assert.False(toggle.Graphic.Enabled);
        f.Tap(Middle);
        Assert.True(toggle.IsOn && toggle.Graphic.Enabled);
        f.Tap(Middle);
        // Already false after the second tap, so this assignment reports nothing. The silent
        // setter below changes the value without an event but must still show the check mark.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn && toggle.Graphic.Enabled);
    }

    [Fact]
    public void SliderFollowsTheDraggingFinger()
    {
        var f = new UIFixture();
        // 1000 canvas units wide from x = 40 to x = 1040.
        SceneObject node = f.Node(f.Canvas().SceneObject, "Slider", Middle, new Vector2(1000, 80));
        node.AddComponent<Image>();
        Slider slider = node.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        SceneObject fill = f.Node(node, "Fill", Vector2.Zero, Vector2.Zero);
        slider.FillRect = RectTransform.Of(fill);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The value is (x - 40) / 1000 * 10, rounded: 240 gives 2 on the press itself, 660 gives
        // 6.2 and so 6, 700 gives 6.6 and so 7. At 2000 the finger is far outside, but the drag
        // goes on and the value stops at 10.
        f.Tap(new Vector2(240, 960), new Vector2(660, 960), new Vector2(700, 960), new Vector2(2000, 960));

        Assert.Equal([2f, 6f, 7f, 10f], values);
        // The fill is sized through its anchor, which holds the value as a share of the range: 10
        // of 10 is 1.
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
        slider.Value = -3;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, slider.FillRect.AnchorMax.X);
    }

    [Fact]
    public void LockedSliderIgnoresTheFinger()
    {
        var f = new UIFixture();
        SceneObject node = f.Node(f.Canvas().SceneObject, "Slider", Middle, new Vector2(1000, 80));
        node.AddComponent<Image>();
        node.AddComponent<CanvasGroup>().Interactable = false;
        Slider slider = node.AddComponent<Slider>();

        // These points lie at 20 and 86 percent of the slider's width, so neither the press nor
        // the drag may move a locked slider.
        f.Tap(new Vector2(240, 960), new Vector2(900, 960));

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void InputFieldTakesTypedTextWhileFocused()
    {
        var f = new UIFixture();
        SceneObject node = f.Node(f.Canvas().SceneObject, "Field", Middle, new Vector2(600, 100));
        node.AddComponent<Image>();
        InputField field = node.AddComponent<InputField>();
        field.CharacterLimit = 5;
        SceneObject label = f.Node(node, "Label", new Vector2(300, 50), new Vector2(600, 100));
        field.TextComponent = label.AddComponent<Text>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        f.UI.TypeText("lost");
        Assert.Equal("", field.Text);

        f.Tap(Middle);
        Assert.True(field.IsFocused);
        // The line break is dropped, leaving four characters. U+1F600 takes two UTF-16 units and
        // would make six, over the limit of five, so it is refused whole; -1 is no character and
        // is ignored.
        f.UI.TypeText("ab\ncd");
        f.UI.TypeCharacter(0x1F600);
        f.UI.TypeCharacter(-1);
        Assert.Equal("abcd", field.Text);
        // Only "e" still fits under the limit; the backspace then removes it, which brings back
        // "abcd".
        f.UI.TypeText("efg");
        f.UI.TypeBackspace();
        Assert.Equal("abcd", field.Text);
        Assert.Equal("abcd", field.TextComponent.Value);

        // A tap outside the field ends the edit, and OnEndEdit fires once with the final text.
        f.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(["abcd"], ended);
    }

    [Fact]
    public void InputFieldLimitNeverKeepsHalfACharacter()
    {
        var f = new UIFixture();
        InputField field = new SceneObject("Field", f.Host).AddComponent<InputField>();
        field.Text = "a\U0001F600b";

        // The text is four UTF-16 units, and a plain cut at two would split the surrogate pair.
        // The whole pair goes instead, leaving one unit, and lowering the limit trims text already
        // set.
        field.CharacterLimit = 2;

        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void ButtonIsTintedWhilePressedAndWhenLocked()
    {
        var f = new UIFixture();
        Button button = f.Button(f.Canvas().SceneObject, "Button", Middle, new Vector2(200, 200), []);
        var items = new List<UIDrawItem>();
        // The list is reused between calls, so reading item 0 relies on CollectDrawList replacing
        // the old contents. The button's image is the scene's one graphic.
        Engine.Rendering.Color Drawn()
        {
            f.UI.CollectDrawList(items);
            return items[0].Color;
        }

        f.Host.Touches.Press(0, Middle);
        f.Host.Step();
        Assert.Equal(button.PressedColor, Drawn());
        f.Host.Touches.Release(0);
        f.Host.Step();
        Assert.Equal(button.NormalColor, Drawn());
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        // No frame is stepped after the group is added, so the lock has to show in the very next
        // draw list.
        Assert.Equal(button.DisabledColor, Drawn());
    }
}
