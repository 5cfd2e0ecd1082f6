/*
 * Drives single dialogs by taps and direct Hide calls, then checks their callbacks, state and
 * stored settings. xUnit builds a new instance of the class for each test, so each one gets its
 * own DialogScene: s.Show opens a dialog, s.Tap waits out the show animation before touching, and
 * the host is stepped by hand where a hide animation must end. The static
 * BaseModalDialog.AdditionalSortOrder ties the tests together: it has to be back at 0 once the
 * shown dialogs are closed, so DialogScene resets it around each test.
 */
using QV.UI;
using Quorvel.UI.Dialogs;

namespace Quorvel.Tests.Dialogs;

public sealed class DialogBehaviourTests : IDisposable
{
    private readonly DialogScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_OK_button_closes_the_notification_once_and_it_goes_back_to_the_pool_after_its_animation()
    {
        var ok = s.Show<NotificationOkDialog>(DialogId.GenericOk);
        ok.SetContentText("Saved");
        ok.SetButtonText("Fine");
        int hidden = 0;
        ok.AddOnHideAction(() => hidden++);

        s.Tap(ok.OkButton!);
        // The tap has already started the hide, so this second call must change nothing: the
        // callback count stays 1 and the sort counter ends at 0, not -1.
        ok.Hide();
        Assert.True(ok.IsHiding);
        Assert.False(ok.CanvasGroup!.Interactable);
        s.Host.StepSeconds(ok.ScaleDuration + 0.1f);

        Assert.Equal(("Saved", "Fine"), (ok.ContentText!.Value, ok.ButtonText!.Value));
        Assert.Equal(1, hidden);
        Assert.True(ok.IsDestroyed);
        Assert.Equal(0, BaseModalDialog.AdditionalSortOrder);
    }

    [Fact]
    public void Closing_a_question_twice_runs_the_no_callbacks_once_and_answering_yes_runs_only_the_yes_callbacks()
    {
        var declined = s.Show<YesNoDialog>(DialogId.GenericYesNo);
        var answers = new List<string>();
        declined.SetNoCallback(() => answers.Add("no"));
        declined.SetYesCallback(() => answers.Add("yes"));
        s.Tap(declined.NoButton!);
        declined.Hide();

        var accepted = s.Show<YesNoDialog>(DialogId.GenericYesNo);
        accepted.SetYesCallback(() => answers.Add("YES"));
        accepted.SetNoCallback(() => answers.Add("NO"));
        s.Tap(accepted.YesButton!);
        // A Hide that follows a yes must not be taken for a refusal, or "NO" would join the list.
        accepted.Hide();

        Assert.Equal(["no", "YES"], answers);
        // Counts cannot be negative, so a sum of 0 proves both events were emptied and old
        // listeners cannot fire if the dialog is used again.
        Assert.Equal(0, accepted.onClickYesEvent.ListenerCount + accepted.onClickNoEvent.ListenerCount);
    }

    [Fact]
    public void The_input_dialog_hands_the_typed_text_to_its_callback_and_closes()
    {
        var input = s.Show<InputDialog>(DialogId.GenericOk);
        string? typed = null;
        input.OnOk = text => typed = text;
        input.Input!.Text = "Ada";

        s.Tap(input.OkButton!);

        Assert.Equal("Ada", typed);
        Assert.True(input.IsHiding);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submitting_a_rating_closes_the_dialog_marks_the_game_rated_and_opens_the_store_only_for_four_or_five_stars(int stars, bool opensStore)
    {
        var rate = s.Show<RateDialog>(DialogId.Rate);
        var opened = new List<string>();
        rate.OpenUrl = url =>
        {
            opened.Add(url);
            return true;
        };
        Assert.False(rate.SubmitBut!.Interactable);

        // Stars count from 1 and the array from 0, so 4 stars taps StarButton[3].
        s.Tap(rate.StarButton[stars - 1]);
        Assert.Equal(stars, rate.RatedApp);
        Assert.True(rate.SubmitBut.Interactable);
        // Child 0 of each button is the lit star: for 3 stars the expected states are true, true,
        // true, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), rate.StarButton.Select(b => b.Transform.GetChild(0).SceneObject.ActiveSelf));
        s.Tap(rate.SubmitBut);

        Assert.False(rate.IsShowing);
        Assert.Equal(opensStore ? [new StoreSettings().StorePage] : [], opened);
        Assert.Equal(1, s.Host.Settings.GetInt(RateDialog.RatedKey));
        Assert.Equal(0, BaseModalDialog.AdditionalSortOrder);
    }

    [Fact]
    public void Later_also_marks_the_game_rated_and_a_rating_dialog_shown_again_starts_with_no_stars()
    {
        var rate = s.Show<RateDialog>(DialogId.Rate);
        rate.OpenUrl = _ => throw new InvalidOperationException("the store must not open");
        // Index 4 picks five stars, the rating that would open the store on submit, so the
        // throwing OpenUrl proves that Later does not take that path.
        s.Tap(rate.StarButton[4]);
        s.Tap(rate.LaterBut!);

        var again = s.Show<RateDialog>(DialogId.Rate);

        Assert.Equal(1, s.Host.Settings.GetInt(RateDialog.RatedKey));
        Assert.Equal(0, again.RatedApp);
        Assert.All(again.StarButton, b => Assert.False(b.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void Hiding_a_dialog_that_was_never_shown_leaves_the_draw_order_counter_alone()
    {
        var first = s.Show<NotificationOkDialog>(DialogId.GenericOk);
        Assert.True(s.Manager.TryShowModalDialogDelayShow(DialogId.GenericYesNo, out YesNoDialog? waiting));

        // Only the first dialog has raised the counter; a Hide that lowered it without checking
        // for a show would leave 0 here instead of 1.
        waiting.Hide();

        Assert.Equal(1, BaseModalDialog.AdditionalSortOrder);
        Assert.True(first.IsShowing);
    }
}
