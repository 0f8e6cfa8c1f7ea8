global using Oddments.Workbench.Checking;
global using Oddments.Workbench.Commands;
global using Oddments.Workbench.Monkeying;
global using Oddments.Workbench.Playing;
