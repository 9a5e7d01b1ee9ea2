/*
 * Runs the desktop host with the practice options and returns its result as the exit code.
 */
using Quorvane.Desktop;
using Quorvane.Sandbox.Launcher;

return DesktopApp.Run(args, PracticeLauncher.Options);
