// Hands the command line straight to Benchmarks.Run, which does the rest.
Benchmarks.Run(args);
