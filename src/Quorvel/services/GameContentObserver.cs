using QV.Observers;

namespace Quorvel.Views;

/// <summary>The scene's observer of taps, found points, hearts, camera resets and hint closing.</summary>
public sealed class GameContentObserver : Observer<GameContent>;
