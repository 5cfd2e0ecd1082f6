/*
 * Checks the life of view presenters: adopting views and children, showing, executing, hiding,
 * exiting and being destroyed. RecordingPresenter writes its hooks and events into the scene's
 * shared Calls list, so the order across parents and children can be compared as one sequence. The
 * Views and Children callbacks run when a presenter is registered with the scene presenter, so the
 * view objects must be placed beforehand. Tests clear Calls before the step they check, and
 * look-up failures are read from the log.
 */
using Engine.Objects;
using QV.Localization;
using QV.Services;
using RSD;

namespace QV.Tests.UI;

public sealed class ViewPresenterTests : IDisposable
{
    private readonly PresenterScene s = new();

    /// <summary>
    /// A localization service left registered by another test would add Localizing entries when a
    /// presenter shows and upset the expected call lists.
    /// </summary>
    public ViewPresenterTests() => ServiceLocator.Reset();

    public void Dispose() => ServiceLocator.Reset();

    [Fact]
    public void Showing_and_hiding_twice_runs_once_with_starting_views_and_children_only_on_show()
    {
        FirstView first = s.View<FirstView>(s.Home);
        SecondView second = s.View<SecondView>(s.Home);
        RecordingPresenter starter = s.Plain(s.Home, "Starter");
        RecordingPresenter extra = s.Plain(s.Home, "Extra");
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls)
        {
            Views = p =>
            {
                p.AddView<FirstView>();
                // Adopted like the first view, but Show on the presenter leaves it hidden.
                p.AddView<SecondView>(startingView: false);
            },
            Children = p =>
            {
                p.AddChild(starter);
                p.AddChild(extra, startingPresenter: false);
            },
        };

        s.Presenter.AddViewPresenter(home);
        // The view object was placed active, yet after registration it does not show until its
        // presenter does.
        Assert.False(first.IsShowing);
        Assert.True(starter.Initialized && extra.Initialized);
        Assert.Same(home, starter.Parent);
        Assert.True(starter.IsChildPresenter);

        home.Show();
        home.Show();
        // The second Show adds nothing. Within a presenter the OnShow hook comes before the
        // Showing event, and the parent finishes both before its starting child begins.
        Assert.Equal(["Home.OnShow", "Home.Showing", "Starter.OnShow", "Starter.Showing"], s.Calls);
        Assert.True(first.IsShowing);
        Assert.False(second.IsShowing);
        Assert.False(extra.IsShowing);

        s.Calls.Clear();
        // Shows by hand the view and child that did not start, to prove that hiding covers
        // whatever is showing and not just the starting ones.
        second.Show();
        extra.Show();
        s.Calls.Clear();
        home.Hide();
        home.Hide();
        // Hiding wraps around the children: the parent raises Hiding, each child hides completely,
        // and only then does the parent's OnHide run.
        Assert.Equal(["Home.Hiding", "Starter.Hiding", "Starter.OnHide", "Extra.Hiding", "Extra.OnHide", "Home.OnHide"], s.Calls);
        Assert.False(first.IsShowing || second.IsShowing);
    }

    [Fact]
    public void Execute_reaches_only_showing_presenters_and_exit_hides_them_first_then_exits_children_before_parents()
    {
        RecordingPresenter starter = s.Plain(s.Home, "Starter");
        RecordingPresenter extra = s.Plain(s.Home, "Extra");
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls)
        {
            Children = p =>
            {
                p.AddChild(starter);
                // Added but not shown, so this child gets no Execute and no hide calls, though it
                // is still exited.
                p.AddChild(extra, startingPresenter: false);
            },
        };
        s.Presenter.AddViewPresenter(home);
        s.Presenter.AddViewPresenter(new ShopPresenter(s.Presenter, s.Shop.Transform, s.Calls));
        home.Show();
        s.Calls.Clear();

        s.Presenter.Execute();
        Assert.Equal(["Home.OnExecute", "Starter.OnExecute"], s.Calls);

        s.Calls.Clear();
        s.Presenter.Exit();
        // Exit works in two passes for Home: it hides what is showing, then exits the children
        // before the parent. Shop was never shown, so it has exit entries only. For each presenter
        // the OnExit hook comes before the Exiting event.
        Assert.Equal(
            ["Home.Hiding", "Starter.Hiding", "Starter.OnHide", "Home.OnHide",
             "Starter.OnExit", "Starter.Exiting", "Extra.OnExit", "Extra.Exiting", "Home.OnExit", "Home.Exiting",
             "Shop.OnExit", "Shop.Exiting"],
            s.Calls);
    }

    [Fact]
    public void GetView_answers_with_a_direct_childs_view_but_not_a_grandchilds()
    {
        SceneObject childRoot = s.Child(s.Home, "Child");
        SceneObject grandRoot = s.Child(childRoot, "Grand");
        SecondView childView = s.View<SecondView>(childRoot);
        s.View<ThirdView>(grandRoot);
        RecordingPresenter grand = new(s.Presenter, grandRoot.Transform, s.Calls, "Grand") { Views = p => p.AddView<ThirdView>() };
        RecordingPresenter child = new(s.Presenter, childRoot.Transform, s.Calls, "Child")
        {
            Views = p => p.AddView<SecondView>(),
            Children = p => p.AddChild(grand),
        };
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls) { Children = p => p.AddChild(child) };
        s.Presenter.AddViewPresenter(home);

        // GetView looks into direct children by default, while HasView on the next line answers
        // for the presenter's own views alone.
        Assert.Same(childView, home.GetView<SecondView>());
        Assert.False(home.HasView<SecondView>());
        Assert.Null(home.GetView<SecondView>(includeChildren: false));
        Assert.Null(home.GetView<ThirdView>());
        // The two failed GetView calls each log an error; the HasView call that answered false
        // logs none.
        Assert.Equal(["View does not exist SecondView", "View does not exist ThirdView"], s.Log.Errors);
    }

    [Fact]
    public void Look_up_failures_are_logged_in_their_words_and_the_first_registration_stays()
    {
        FirstView first = s.View<FirstView>(s.Home);
        FirstView? again = null;
        ThirdView? missing = null;
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls)
        {
            Views = p =>
            {
                p.AddView<FirstView>();
                // Adding the same view type again logs an error but returns the view already
                // adopted.
                again = p.AddView<FirstView>();
                missing = p.AddView<ThirdView>();
            },
        };
        s.Presenter.AddViewPresenter(home);
        // Top-level presenters are keyed by exact type, so this second HomePresenter is turned
        // away and the first stays registered.
        s.Presenter.AddViewPresenter(new HomePresenter(s.Presenter, s.Home.Transform, s.Calls));

        Assert.Same(first, again);
        Assert.Same(home, first.ViewPresenter);
        Assert.Null(missing);
        Assert.Same(home, s.Presenter.GetViewPresenter<HomePresenter>());
        Assert.Single(s.Presenter.Presenters);
        Assert.Null(s.Presenter.GetViewPresenter<ShopPresenter>());
        Assert.False(s.Presenter.HasViewPresenter<ShopPresenter>());
        Assert.False(home.TryGetChild(out ShopPresenter? child));
        Assert.Null(child);
        // Five messages in the order of the calls, compared letter for letter. HasViewPresenter
        // adds none, whereas GetViewPresenter and TryGetChild log when they find nothing.
        Assert.Equal(
            ["Duppicated view FirstView", "View does not exist ThirdView",
             "Duplicate adding view presenter QV.Tests.UI.HomePresenter", "View presenter type not found QV.Tests.UI.ShopPresenter",
             "Child does not exist ShopPresenter"],
            s.Log.Errors);
    }

    [Fact]
    public void A_showing_presenter_refreshes_its_texts_when_the_language_is_set_and_a_hidden_one_does_not()
    {
        // The asset and service get a log of their own, apart from the scene's.
        var log = new Engine.Diagnostics.Log(new Engine.Diagnostics.MemoryLogSink());
        var asset = new RSDAsset(log, [new RSDSheetDesc("Texts", typeof(LocalizationData).FullName!)],
            """{"Texts":[{"Id":"Title","English":"Welcome"}]}""");
        asset.Init();
        var service = new LocalizationService(asset, log);
        // Registered before the presenter is shown, since showing it is what first fetches the
        // title.
        ServiceLocator.Register<ILocalizationService>(service);
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls);
        s.Presenter.AddViewPresenter(home);

        home.Show();
        Assert.Equal("Welcome", home.LocalizedTitle);
        service.SetLanguage(Language.English);
        home.Hide();
        service.SetLanguage(Language.English);

        // One entry comes from Show and one from the SetLanguage call while showing. The call
        // after Hide adds none, which makes 2.
        Assert.Equal(2, s.Calls.Count(c => c == "Home.Localizing"));
    }

    [Fact]
    public void Destroying_a_presenter_unregisters_hides_exits_it_and_gives_its_views_back()
    {
        FirstView first = s.View<FirstView>(s.Home);
        var home = new HomePresenter(s.Presenter, s.Home.Transform, s.Calls) { Views = p => p.AddView<FirstView>() };
        s.Presenter.AddViewPresenter(home);
        home.Show();
        s.Calls.Clear();

        home.DestroyPresenter();
        // The step lets the destruction take effect before the view is checked.
        s.Host.Step();

        Assert.False(s.Presenter.HasViewPresenter<HomePresenter>());
        // A showing presenter is hidden before it exits, the same order as when the whole scene
        // exits.
        Assert.Equal(["Home.Hiding", "Home.OnHide", "Home.OnExit", "Home.Exiting"], s.Calls);
        Assert.True(first.IsDestroyed);
    }
}
