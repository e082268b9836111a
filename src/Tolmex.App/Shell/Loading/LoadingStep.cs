namespace Tolmex.App.Shell.Loading;

/// <summary>One read of the loading sequence, timed under its label. A skipped step still moves the bar.</summary>
internal sealed record LoadingStep(string Label, Func<Task> Load, Func<bool>? IsSkipped = null);
