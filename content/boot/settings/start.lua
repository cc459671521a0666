-- Runs first in every script environment.
-- The scripts' random numbers follow the run's seed, so that a run can be repeated.
math.randomseed(Native.Krin.Engine.EngineRuntime.Current.Options.Seed)
