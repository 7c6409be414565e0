#version 330 core
// Depth only; the colour is thrown away.

void main()
{
}
