#!/usr/bin/env python3
"""Medians of start-pairs.sh's rounds: each start's wall time over the empty window's launched just before it, and peak memory."""
import statistics, sys

rounds = {}
for line in open(sys.argv[1]):
    p = line.split()
    if len(p) == 5:
        rounds.setdefault(p[0], []).append((p[1], float(p[4]), int(p[3])))
ratios = {'warm': [], 'first': [], 'peak memory, menu 1 frame': [], 'peak memory, menu 300 frames': []}
walls = {}
for runs in rounds.values():
    for i, (label, wall, peak) in enumerate(runs):
        walls.setdefault(label, []).append((wall, peak))
        if i == 0 or runs[i - 1][0] != 'empty':
            continue
        empty = runs[i - 1]
        if label in ('warm', 'first'):
            ratios[label].append(wall / empty[1])
        if label == 'warm':
            ratios['peak memory, menu 1 frame'].append(peak / empty[2])
        if label == 'menu300':
            ratios['peak memory, menu 300 frames'].append(peak / empty[2])
for label, xs in walls.items():
    print(f"{label:8s} wall {1000 * statistics.median(w for w, _ in xs):.0f} ms, peak {statistics.median(p for _, p in xs) / 1024:.0f} MB ({len(xs)} runs)")
for label, xs in ratios.items():
    if xs:
        xs.sort()
        print(f"{label}: x empty {statistics.median(xs):.2f} ({xs[0]:.2f}-{xs[-1]:.2f}, {len(xs)} pairs)")
