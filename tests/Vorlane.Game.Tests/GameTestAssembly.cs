// Game code keeps process-wide statics (singletons, the delay manager, content folder), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
