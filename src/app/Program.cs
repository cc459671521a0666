using Krin.App;
using Krin.Base;
using Krin.Engine.UI;
using Krin.Lua;

NativeHeap.UseFewArenas();

// What the first frames need is read on workers while the command line is parsed and the engine starts.
Font.PrepareInBackground();
ScriptEnvironment.PrepareInBackground();
PlainJson.PrepareInBackground();

return CommandLine.Run(
    args,
    options =>
    {
        try
        {
            return new ClientRun(options).Run();
        }
        catch (StartUpException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return ExitCodes.CannotStart;
        }
    }
);
