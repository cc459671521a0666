using Krin.App;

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
