// Game code keeps process-wide static state (the sound engine, the game manager's switches), so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
