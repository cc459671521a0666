using Krin.App;
using Krin.Base;
using Krin.Engine.UI;
using Krin.Lua;

NativeHeap.UseFewArenas();

// What the first frames need is read on workers while the command line is parsed and the engine starts.
Task[] preparing =
[
    Font.PrepareInBackground(),
    ScriptEnvironment.PrepareInBackground(),
    PlainJson.PrepareInBackground(),
];
try
{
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
}
finally
{
    // A run that ends at once, on a bad command line, must not leave a worker inside the font library while the
    // process's teardown unloads it beneath it.
    StartUpWork.Finish(preparing);
}
