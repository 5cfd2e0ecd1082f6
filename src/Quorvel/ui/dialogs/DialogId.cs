namespace Quorvel.UI.Dialogs;

/// <summary>Which dialog of a dialog type to show; the dialog manager's entries are keyed by type and id.</summary>
public enum DialogId
{
    GenericOk = 0,
    GenericYesNo = 1,
    GenericAutoHide = 2,
    GenericSliderValue = 3,
    QuestComplete = 100,
    ReceiveLootPopup = 101,
    PatchNotes = 200,
    Rate = 300,
}
