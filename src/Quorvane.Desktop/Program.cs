/*
 * Runs the desktop app and returns its result as the exit code.
 */
using Quorvane.Desktop;

return DesktopApp.Run(args, new HostOptions());
