/*
 * Runs the shipped DialogManager against its real templates and checks spawning, error reports,
 * stacking, the back action and clean-up. A dialog is either spawned without being shown, through
 * TryShowModalDialogDelayShow, or shown at once through DialogScene.Show. Showing raises the
 * shared AdditionalSortOrder, which sets the canvas order; hiding or destroying a dialog must
 * lower it again. Animations and timers advance only when a test steps the host, so the step
 * lengths are part of what is checked.
 */
using Engine.Objects;
using Engine.UI;
using QV.UI;
using Quorvel.UI.Dialogs;

namespace Quorvel.Tests.Dialogs;

public sealed class DialogManagerTests : IDisposable
{
    private readonly DialogScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// NotificationOkDialog and InputDialog share GenericOk, so an id alone does not identify a
    /// dialog; the type and the id have to be configured together.
    /// </summary>
    public static TheoryData<Type, DialogId> ShippedDialogs => new()
    {
        { typeof(AutoHideNotificationDialog), DialogId.GenericAutoHide },
        { typeof(NotificationOkDialog), DialogId.GenericOk },
        { typeof(YesNoDialog), DialogId.GenericYesNo },
        { typeof(InputDialog), DialogId.GenericOk },
        { typeof(RateDialog), DialogId.Rate },
    };

    [Theory]
    [MemberData(nameof(ShippedDialogs))]
    public void Every_shipped_dialog_spawns_from_its_template_over_a_canvas_with_its_widgets_wired(Type type, DialogId id)
    {
        // The dialog type is known only at run time, so the generic method is closed over it by
        // reflection. Invoke writes the out parameter back into arguments[1], which is where the
        // spawned dialog is read from.
        var spawn = typeof(DialogManager).GetMethod(nameof(DialogManager.TryShowModalDialogDelayShow))!.MakeGenericMethod(type);
        object?[] arguments = [id, null];

        Assert.True((bool)spawn.Invoke(s.Manager, arguments)!);
        var dialog = (BaseModalDialog)arguments[1]!;
        s.Host.Step();

        Assert.IsType(type, dialog);
        // 100 is the order of a dialog that is spawned but not shown; the first one shown gets 101
        // and the next 102.
        Assert.Equal(100, dialog.Canvas!.SortingOrder);
        Assert.False(dialog.IsShowing);
        Assert.Empty(s.Log.Errors);
        Assert.Empty(s.Log.Warnings);
        Assert.All(WiredMembers(dialog), member => Assert.NotNull(member));
    }

    [Fact]
    public void A_type_or_id_that_is_not_configured_is_reported_and_nothing_is_spawned()
    {
        int roots = s.Host.Scenes.ActiveScene.RootObjects.Count;

        Assert.False(s.Manager.TryShowModalDialog(DialogId.PatchNotes, out YesNoDialog? wrongId));
        Assert.False(s.Manager.TryShowModalDialog(DialogId.GenericOk, out ProbeDialog? wrongType));
        s.Manager.PoolDialog<RateDialog>(DialogId.QuestComplete, 2);

        Assert.Null(wrongId);
        Assert.Null(wrongType);
        Assert.Equal(roots, s.Host.Scenes.ActiveScene.RootObjects.Count);
        // Three calls give four lines, because an unknown type logs both the missing type and the
        // missing id. The comparison is exact, in order and wording.
        Assert.Equal(
            ["No Modal Dialog Data with IdPatchNotes", "Modal Dialog Type does not exist " + typeof(ProbeDialog).FullName,
             "No Modal Dialog Data with IdGenericOk", "No Modal Dialog Data with IdQuestComplete"],
            s.Log.Errors);
    }

    [Fact]
    public void Each_dialog_shown_on_top_of_another_is_drawn_above_it()
    {
        var ok = s.Show<NotificationOkDialog>(DialogId.GenericOk);
        var question = s.Show<YesNoDialog>(DialogId.GenericYesNo);
        s.Host.StepSeconds(0.5f);

        Assert.Equal((101, 102), (ok.Canvas!.SortingOrder, question.Canvas!.SortingOrder));
        Assert.Equal(2, BaseModalDialog.AdditionalSortOrder);
        var drawn = new List<UIDrawItem>();
        UISystem.For(s.Host).CollectDrawList(drawn);
        // Both dialogs own a graphic named "Panel", so the ancestor check tells them apart.
        // FindIndex returns -1 for a missing panel, and the assertion below then fails for either
        // one.
        int okPanel = drawn.FindIndex(d => d.Graphic.SceneObject.Name == "Panel" && d.Graphic.Transform.IsChildOf(ok.Transform));
        int questionPanel = drawn.FindIndex(d => d.Graphic.SceneObject.Name == "Panel" && d.Graphic.Transform.IsChildOf(question.Transform));
        Assert.True(questionPanel > okPanel && okPanel >= 0, $"question panel drawn at {questionPanel}, OK panel at {okPanel}");

        question.Hide();
        ok.Hide();
        Assert.Equal(0, BaseModalDialog.AdditionalSortOrder);
    }

    [Fact]
    public void The_back_action_closes_the_topmost_closable_dialog_and_leaves_a_self_hiding_notice_alone()
    {
        var ok = s.Show<NotificationOkDialog>(DialogId.GenericOk);
        var question = s.Show<YesNoDialog>(DialogId.GenericYesNo);
        var notice = s.Show<AutoHideNotificationDialog>(DialogId.GenericAutoHide);

        // The notice was shown last and lies on top, yet Back has to pass over it and close the
        // question beneath.
        Assert.True(s.Manager.Back());
        Assert.Equal((true, false, true), (ok.IsShowing, question.IsShowing, notice.IsShowing));

        Assert.True(s.Manager.Back());
        Assert.False(ok.IsShowing);
        Assert.False(s.Manager.Back());
        Assert.True(notice.IsShowing);
        Assert.Equal([notice], s.Manager.OpenDialogs);
    }

    [Fact]
    public void A_self_hiding_notice_leaves_duration_seconds_after_it_is_shown_without_input()
    {
        var notice = s.Show<AutoHideNotificationDialog>(DialogId.GenericAutoHide);
        notice.SetText("No video");
        float startY = notice.RectTransform!.Transform.LocalPosition.Y;

        // Stops 0.1 s before the notice is due to leave; the next 0.2 s ends 0.1 s after it, which
        // brackets the moment from both sides.
        s.Host.StepSeconds(notice.Duration - 0.1f);
        Assert.True(notice.IsShowing);
        s.Host.StepSeconds(0.2f);
        Assert.False(notice.IsShowing);
        Assert.Equal(startY + notice.UpDistance, notice.RectTransform.Transform.LocalPosition.Y, 0.5f);
        s.Host.StepSeconds(notice.ScaleDuration + 0.1f);

        Assert.True(notice.IsDestroyed);
        Assert.Equal(0, BaseModalDialog.AdditionalSortOrder);
    }

    [Fact]
    public void A_dialog_destroyed_with_its_scene_while_open_no_longer_counts()
    {
        var ok = s.Show<NotificationOkDialog>(DialogId.GenericOk);

        // Hide is not called here, so the counter and the open list can only be corrected by the
        // dialog's own destruction.
        ok.SceneObject.Destroy();
        s.Host.Step();

        Assert.Equal(0, BaseModalDialog.AdditionalSortOrder);
        Assert.Empty(s.Manager.OpenDialogs);
    }

    /// <summary>
    /// Returns the references that must not be null after spawning. A star array of any length but
    /// 5 is turned into null, and a type without an arm yields a null entry, so both fail the
    /// caller's check. A dialog added to ShippedDialogs therefore needs an arm here as well.
    /// </summary>
    private static IEnumerable<object?> WiredMembers(BaseModalDialog dialog) => dialog switch
    {
        AutoHideNotificationDialog d => [d.CanvasGroup, d.RectTransform, d.TextUi],
        NotificationOkDialog d => [d.CanvasGroup, d.ContentText, d.OkButton, d.ButtonText],
        YesNoDialog d => [d.CanvasGroup, d.ContentText, d.YesButton, d.NoButton, d.YestText, d.NoText],
        InputDialog d => [d.CanvasGroup, d.ContentText, d.Input, d.Input?.TextComponent, d.OkButton, d.CloseButton],
        RateDialog d => [d.SubmitBut, d.LaterBut, d.StarButton.Length == 5 ? d.StarButton : null],
        _ => [null],
    };
}
