using Tolmex.Desktop;

// Not asynchronous, because macOS lets only the first thread own a window.
return CommandLine.Create(DesktopGame.Run).Parse(args).Invoke();
