#!/usr/bin/env python3
"""Medians of window-pairs.sh's pairs: each screen's CPU a frame over the empty window's of its own pair, and fps."""
import re, statistics, sys

pairs = {}
for path in sys.argv[1:]:
    for line in open(path):
        parts = line.split(' ', 3)
        cpu = re.search(r'CpuMs = ([\d.]+)', line)
        fps = re.search(r'([\d.]+) fps', line)
        if len(parts) < 4 or not cpu or not fps:
            continue
        round_, screen, which = parts[:3]
        pairs.setdefault((screen, round_), {})['empty' if which == 'empty' else 'screen'] = (float(cpu.group(1)), float(fps.group(1)))
by_screen = {}
for (screen, _), p in pairs.items():
    if 'empty' in p and 'screen' in p:
        by_screen.setdefault(screen, []).append((p['screen'][0] / p['empty'][0], p['screen'][1], p['screen'][0], p['empty'][0]))
for screen, runs in by_screen.items():
    ratios = sorted(r[0] for r in runs)
    fps = sorted(r[1] for r in runs)
    print(f"{screen:14s} pairs {len(runs)}  x empty {statistics.median(ratios):.2f} ({ratios[0]:.2f}-{ratios[-1]:.2f})"
          f"  fps {statistics.median(fps):.1f} (lowest {fps[0]:.1f})"
          f"  CPU {statistics.median(r[2] for r in runs):.1f} ms, empty {statistics.median(r[3] for r in runs):.1f} ms")
