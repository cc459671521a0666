// Lets the harness choose between this project's benchmarks by the first argument.
Benchmarks.Run(args);
