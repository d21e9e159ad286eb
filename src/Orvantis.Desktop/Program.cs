using Orvantis.Desktop;

return Launcher.Run(args, startApp: () => { });
