// The least that a .NET program can do, as the reference of the start benchmark.
Console.WriteLine("started");
