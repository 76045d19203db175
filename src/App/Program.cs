using DungeonDrift.App;

// dotnet run --project src/App -- --help lists the options
return AppCommand.Run(args);
