// Game code keeps process-wide state in statics, as the game does; test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
