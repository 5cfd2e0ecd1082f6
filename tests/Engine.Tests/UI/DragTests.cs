/*
 * Proves that a press on a button turns into a drag of its parent once the finger has travelled
 * far enough, and that the button then gets no click. UIFixture.Tap drives one finger through the
 * frames, while the nested DragPanel records the drag callbacks and sums their deltas.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class DragTests
{
    private sealed class DragPanel : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = new();

        public Vector2 Moved { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData) => Moved += eventData.Delta;

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    [Theory]
    [InlineData(5f, false, new[] { "Button" })]
    [InlineData(40f, true, new string[0])]
    public void DragByTheParentCancelsTheClickOfTheButtonPressed(float move, bool dragged, string[] expectedClicks)
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        SceneObject panelNode = f.Node(f.Canvas().SceneObject, "Panel", new Vector2(540, 960), new Vector2(800, 800));
        panelNode.AddComponent<Image>();
        DragPanel panel = panelNode.AddComponent<DragPanel>();
        f.Button(panelNode, "Button", new Vector2(400, 400), new Vector2(300, 300), clicks);
        var start = new Vector2(540, 960);

        // Even at 40 units the finger ends at y = 1000, inside the button's 810 to 1110, so the
        // missing click comes from the drag and not from leaving the button.
        f.Tap(start, start + new Vector2(0, move / 2), start + new Vector2(0, move));

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(dragged ? ["begin", "end"] : [], panel.Calls);
        // The frame that crosses the threshold begins the drag and already moves it.
        Assert.Equal(dragged ? move : 0f, panel.Moved.Y, 3);
    }
}
