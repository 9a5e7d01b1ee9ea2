using Quorvane.Desktop;
using Quorvane.Sandbox;

return DesktopApp.Run(args, PracticeLauncher.Options);
