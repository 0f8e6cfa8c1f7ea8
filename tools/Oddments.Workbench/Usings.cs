global using Oddments.Workbench.Commands;
global using Oddments.Workbench.Playing;
