using QV.Observers;

namespace Quorvel.Views;

/// <summary>The scene's observer of language changes.</summary>
public sealed class LanguageObserver : Observer<GameLanguage>;
