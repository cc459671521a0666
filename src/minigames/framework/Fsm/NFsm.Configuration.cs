/*
 * Collects, through chained calls, the triggers that lead out of one state and the steps run
 * around it. NFsm makes the instance in Configure and reads it while firing: Leads finds the
 * destination, then the state switch calls back into Exit on the source and Enter on the
 * destination, both with the same Transition. Activate stands apart from firing and runs only when
 * the machine's own Activate is called.
 */
namespace DezeveRera.RuvG;

// What one state of a machine permits, and what it does as it is entered, left and activated.
public partial class NFsm<TState, TTrigger>
{
    public sealed class StateConfiguration
    {
        private readonly NFsm<TState, TTrigger> machine;
        private readonly Dictionary<TTrigger, TState> permits = [];
        private Action<Transition>? onEntry;
        private Action<Transition>? onExit;
        private Action? onActivate;

        internal StateConfiguration(NFsm<TState, TTrigger> machine, TState state) =>
            (this.machine, State) = (machine, state);

        public TState State { get; }

        internal IEnumerable<KeyValuePair<TTrigger, TState>> Permits => permits;

        /// <summary>The trigger leads from this state to another.</summary>
        /// <exception cref="ArgumentException">The destination is this state, or the trigger is permitted already.</exception>
        public StateConfiguration Permit(TTrigger trigger, TState destination)
        {
            if (EqualityComparer<TState>.Default.Equals(destination, State))
                throw new ArgumentException(
                    $"A trigger that leaves '{State}' for itself is a reentry.",
                    nameof(destination)
                );
            return Add(trigger, destination);
        }

        /// <summary>The trigger leaves this state and enters it again.</summary>
        public StateConfiguration PermitReentry(TTrigger trigger) => Add(trigger, State);

        public StateConfiguration OnEntry(Action entry) => OnEntry(_ => entry());

        public StateConfiguration OnEntry(Action<Transition> entry)
        {
            // Steps add up instead of replacing each other and run in the order added; one that
            // throws keeps the later ones from running.
            onEntry += entry;
            return this;
        }

        public StateConfiguration OnExit(Action exit) => OnExit(_ => exit());

        public StateConfiguration OnExit(Action<Transition> exit)
        {
            onExit += exit;
            return this;
        }

        public StateConfiguration OnActivate(Action activate)
        {
            onActivate += activate;
            return this;
        }

        /// <summary>
        /// On false the destination is just the type's default, so the result must be tested before
        /// it is used.
        /// </summary>
        internal bool Leads(TTrigger trigger, out TState destination) => permits.TryGetValue(trigger, out destination!);

        internal void Enter(Transition transition) => onEntry?.Invoke(transition);

        internal void Exit(Transition transition) => onExit?.Invoke(transition);

        internal void Activate() => onActivate?.Invoke();

        private StateConfiguration Add(TTrigger trigger, TState destination)
        {
            if (!permits.TryAdd(trigger, destination))
                throw new ArgumentException($"'{State}' permits '{trigger}' already.", nameof(trigger));
            // Registers the destination at once, so that a later ChangeTo finds a configuration
            // for it even if that state is never configured by itself. A state already known keeps
            // its configuration.
            machine.Configure(destination);
            return this;
        }
    }
}
