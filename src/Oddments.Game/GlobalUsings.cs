// The game's own namespaces. The workbench and the tests share this file.
global using Oddments.Core.Coins;
global using Oddments.Core.Config;
global using Oddments.Core.Progress;
global using Oddments.Core.Sound;
global using Oddments.Core.Speech;
global using Oddments.Core.Texts;
global using Oddments.Core.Utilities;
global using Oddments.Services;
global using Oddments.Services.Ads;
global using Oddments.Services.Analytics;
global using Oddments.Services.Billing;
global using Oddments.Services.Connectivity;
global using Oddments.Services.Crashes;
global using Oddments.Services.Remote;
global using Oddments.Toolkit.Actions;
global using Oddments.UI;
global using Oddments.UI.Hints;
