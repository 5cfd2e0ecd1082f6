/*
 * Checks the scene-level presenter and single views, on the scene that PresenterScene builds:
 * focus forwarding, views made from templates, and how a view shows and hides. A view's state is
 * spread over its canvas, its canvas group and the hit testers below it, so State gathers the
 * values for one comparison. The service locator and the pool singleton are static and are reset
 * around each test.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using QV.Pooling;
using QV.Services;
using QV.Singletons;

namespace QV.Tests.UI;

public sealed class ScenePresenterTests : IDisposable
{
    private readonly PresenterScene s = new();

    public ScenePresenterTests()
    {
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
    }

    public void Dispose()
    {
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
    }

    [Fact]
    public void The_typed_presenter_gets_its_controller_and_forwards_focus_to_every_registered_presenter()
    {
        s.Presenter.AddViewPresenter(new HomePresenter(s.Presenter, s.Home.Transform, s.Calls));
        s.Presenter.AddViewPresenter(new ShopPresenter(s.Presenter, s.Shop.Transform, s.Calls));

        s.Presenter.Focus();

        Assert.Same(s.Controller, s.Presenter.TypedController);
        Assert.Same(s.Controller, s.Presenter.SceneController);
        Assert.NotNull(s.Presenter.Canvas);
        Assert.Equal(["Home.Focus", "Shop.Focus"], s.Calls);
    }

    [Fact]
    public void A_dynamic_view_fills_the_presenters_area_behind_its_other_children()
    {
        // The template starts at 10 by 10, so the anchors and offsets checked below must have been
        // set when the view was added.
        var template = new CodeTemplate("Popup", root => root.AddComponent<RectTransform>().SizeDelta = new Vector2(10, 10), s.Host);

        RectTransform rect = s.Presenter.AddViewDynamic(template)!;

        Assert.Same(s.Presenter.Transform, rect.Transform.Parent);
        // Home and Shop are already children of the root, so index 0 means the new view was put in
        // front of them in the sibling order.
        Assert.Equal(0, rect.Transform.GetSiblingIndex());
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(new Vector2(0.5f), rect.Pivot);
    }

    [Fact]
    public void A_view_shows_by_its_canvas_and_group_and_switches_every_hit_tester_below_it_inactive_ones_too()
    {
        FirstView view = s.View<FirstView>(s.Home);
        SceneObject hidden = s.Child(view.SceneObject, "Nested");
        GraphicRaycaster nested = hidden.AddComponent<GraphicRaycaster>();
        // The nested hit tester sits on an inactive object, which a search limited to active
        // objects would miss.
        hidden.SetActive(false);
        view.SceneObject.SetActive(false);
        int showings = 0;
        view.OnShowing += () => showings++;

        // Initialize must switch the inactive view object back on; from then on Show and Hide work
        // without deactivating it.
        view.Initialize();
        Assert.True(view.SceneObject.ActiveSelf);
        view.Hide();
        Assert.Equal((false, 0f, false, false, false), State(view, nested));

        view.Show();
        Assert.Equal((true, 1f, true, true, true), State(view, nested));
        Assert.Equal(1, showings);
    }

    [Fact]
    public void A_view_without_a_canvas_is_reported_and_does_not_show()
    {
        SceneObject node = s.Child(s.Home, "Bare");
        // The node is built by hand because the scene's View helper would add a canvas.
        SecondView view = node.AddComponent<SecondView>();

        view.Initialize();
        view.Show();

        Assert.False(view.IsShowing);
        Assert.Equal(1f, view.CanvasGroup.Alpha);
        // Initialize and Show together leave a single error, and the group's alpha stays at 1.
        Assert.Equal(["Canvas not found on view SecondView"], s.Log.Errors);
    }

    /// <summary>
    /// Reads the Enabled flag of the nested hit tester itself, which can be true although its
    /// object is inactive.
    /// </summary>
    private static (bool Showing, float Alpha, bool Interactable, bool Blocks, bool Hits) State(FirstView view, GraphicRaycaster nested) =>
        (view.IsShowing, view.CanvasGroup.Alpha, view.CanvasGroup.Interactable, view.CanvasGroup.BlocksRaycasts, nested.Enabled);
}
