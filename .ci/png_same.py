#!/usr/bin/env python3
"""Fails unless two PNGs show the same picture, pixel for pixel (RGB), or unless a PNG's top rows hold a drawn picture.

Usage: png_same.py FIRST SECOND      the two pictures are the same size and every pixel matches
       png_same.py --top ROWS FILE   none of the top ROWS rows is plain black (a window pushed under its frame leaves them so)
"""
import sys
import zlib

from png_colours import pixels


def size(path):
    with open(path, 'rb') as f:
        header = f.read(24)
    return int.from_bytes(header[16:20], 'big'), int.from_bytes(header[20:24], 'big')


def same(first, second):
    if size(first) != size(second):
        print(f'{first} is {size(first)}, {second} is {size(second)}')
        return 1
    differing = sum(1 for a, b in zip(pixels(first), pixels(second)) if a != b)
    print(f'{first} and {second}: {differing} pixels differ')
    return 1 if differing else 0


def top_drawn(rows, path):
    width, _ = size(path)
    black = [0] * rows
    for i, p in enumerate(pixels(path)):
        if i >= width * rows:
            break
        black[i // width] += p == b'\0\0\0'
    blank = [row for row, count in enumerate(black) if count == width]
    print(f'{path}: {len(blank)} of the top {rows} rows are black')
    return 1 if blank else 0


def main():
    try:
        if sys.argv[1] == '--top':
            return top_drawn(int(sys.argv[2]), sys.argv[3])
        return same(sys.argv[1], sys.argv[2])
    except (OSError, ValueError, zlib.error, TypeError, IndexError) as e:
        print(f'png_same.py: {e}')
        return 1


if __name__ == '__main__':
    sys.exit(main())
