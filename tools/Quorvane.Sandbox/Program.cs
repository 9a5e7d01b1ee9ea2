using Quorvane.Desktop;

return DesktopApp.Run(args, new HostOptions { Command = "./play", DataFolderName = "Quorvane Practice" });
